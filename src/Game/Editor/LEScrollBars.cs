namespace Kestal.LevelEditor;

/// <summary>
/// Two slim bars along the bottom and the right of a scrolled view that show which part of its content is in sight, each
/// shown only while the content overflows the view that way, so a board larger than its window reads as one that scrolls.
/// </summary>
public sealed class LEScrollBars : Component
{
    /// <summary>Below this share of the content in sight a bar is shown; a whole view leaves a hair for rounding.</summary>
    private const float WholeShare = 0.995f;

    public ScrollView scroll = null!;

    /// <summary>
    /// Each bar lies in a track as long as its side, pivoted and anchored at the track's start, and is as long as its width;
    /// the upright one is the same picture turned a quarter.
    /// </summary>
    public Image horizontal = null!;

    public Image vertical = null!;

    protected override void OnLateFrame(float deltaTime)
    {
        var (view, content) = (scroll.Viewport.ScreenRect(), scroll.Content.ScreenRect());
        Place(horizontal, 0, view.X - content.X, view.Width, content.Width);
        Place(vertical, 1, view.Y - content.Y, view.Height, content.Height);
    }

    /// <summary>Sizes and moves a bar along one axis from how far the view has scrolled into the content.</summary>
    private static void Place(Image bar, int axis, float scrolled, float seen, float whole)
    {
        var share = whole > 0 ? seen / whole : 1;
        bar.SceneObject.SetActive(share < WholeShare);
        if (share >= WholeShare)
            return;

        var track = bar.Transform.Parent!.Box.Size[axis];
        var length = track * share;
        var along = Scalar.Clamp01(scrolled / (whole - seen)) * (track - length);
        var box = bar.Transform.Box;
        box.Size = box.Size with { X = length };
        box.AnchoredPosition = axis == 0 ? box.AnchoredPosition with { X = along } : box.AnchoredPosition with { Y = along };
    }
}
