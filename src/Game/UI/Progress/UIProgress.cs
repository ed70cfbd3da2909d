namespace Kestal.UI;

/// <summary>A bar whose fill stretches with the progress and keeps its margins.</summary>
public sealed class UIProgress : GrowingBar
{
    public Box fillRect = null!;

    protected override bool StopsOnTarget => false;

    protected override void Redraw() => fillRect.AnchorMax = new Vector2(Progress, 1);
}
