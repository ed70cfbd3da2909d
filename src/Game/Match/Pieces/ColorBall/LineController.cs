namespace Kestal.Match;

/// <summary>One dye line of a colour ball, which ends itself when it has faded.</summary>
public sealed class LineController(Contexts contexts, DyeLineView view) : ViewController(contexts, view)
{
    public void EmitLine(Int2 from, Int2 to, ColorType color, Action onLineReached, Action onLineEnd) =>
        view.LineTo(from, to, color, onLineReached, onLineEnd + Destroy);
}
