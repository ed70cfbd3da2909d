namespace Kestal.UI;

/// <summary>
/// Stretches its box over the whole screen and a margin beyond, wherever its parent lies and however wide the window is:
/// for a dark laid behind words, which must leave no strip of the scene bright at either edge.
/// </summary>
public sealed class ScreenCover : Component
{
    /// <summary>How far past each edge of the screen it reaches, in its parent's units.</summary>
    [Authored] public float Overhang { get; set; }

    protected override void OnEnable() => Cover();

    // Again each frame: what it lies in may still be moving or scaling into place.
    protected override void OnLateFrame(float deltaTime) => Cover();

    private void Cover()
    {
        if (Transform.Parent is not { HasBox: true } parent)
            return;
        var camera = SceneObject.GetComponentInParents<Canvas>()?.ViewCamera;
        if (parent.Box.ScreenToLocal(Vector2.Zero, camera) is not { } corner
            || parent.Box.ScreenToLocal(Display.Size, camera) is not { } opposite)
            return;
        var overhang = new Vector2(Overhang);
        var bounds = parent.Box.Rect;
        Transform.Box.AnchorMin = Vector2.Zero;
        Transform.Box.AnchorMax = Vector2.One;
        Transform.Box.SetOffsets(Vector2.Min(corner, opposite) - overhang - bounds.Min, Vector2.Max(corner, opposite) + overhang - bounds.Max);
    }
}
