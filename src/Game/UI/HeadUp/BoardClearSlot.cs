namespace Kestal.UI;

/// <summary>
/// Keeps a top-left widget's slot clear of a level's board, as the widget moves to it. Where the widget at its slot would
/// stand on the board's frame, as a tall board on a wide window lets it, it stands to the left beside the frame, as far as
/// the bar of goals leaves room; where there is none, at its slot.
/// </summary>
public sealed class BoardClearSlot : Component
{
    /// <summary>The room kept between the widget and the frame or the bar.</summary>
    private const float Gap = 12;

    /// <summary>Where the widget stands for a slot at this anchored position.</summary>
    public Vector2 ClearOf(Vector2 slot)
    {
        if (!ZentiMatch.IsInstantiated || ZentiMatch.Instance.View is not { IsAlive: true } view || view.FrameOnScreen() is not { } frame
            || Transform.Parent is not { } space || SceneObject.GetComponentInParents<BaseWidget>() is not { } widget)
            return slot;

        var camera = SceneObject.GetComponentInParents<Canvas>()?.ViewCamera;
        var (a, b) = (space.Box.ScreenToLocal(frame.Min, camera), space.Box.ScreenToLocal(frame.Max, camera));
        if (a is not { } min || b is not { } max)
            return slot;

        // Anchored at the top-left corner, as the widget's moving part is.
        var corner = new Vector2(space.Box.Rect.X, space.Box.Rect.YMax);
        var board = Rect.FromCorners(Vector2.Min(min, max) - corner, Vector2.Max(min, max) - corner);
        var half = widget.mainTransform.Size / 2;
        var own = new Rect(slot - half - new Vector2(Gap), (half + new Vector2(Gap)) * 2);
        if (!own.Overlaps(board))
            return slot;

        var beside = board.X - Gap - half.X;
        return beside - half.X >= ZentiMatchView.BarsReach + Gap ? slot with { X = beside } : slot;
    }
}
