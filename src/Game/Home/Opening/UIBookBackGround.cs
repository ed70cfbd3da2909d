namespace Kestal.Home;

/// <summary>
/// Grows a full-screen picture to the size that it has as a page of the book, when the book fills the screen, and keeps a
/// heading over it in the sky above the picture's roofs.
/// </summary>
public sealed class UIBookBackGround : Component
{
    public float fovOfEnterCamera = 30;

    /// <summary>How far below its middle the picture's foot lies, as a share of its height; none when zero.</summary>
    public float footBelowMiddle;

    /// <summary>The room kept under the foot, where the picture rises to keep it when the screen is much wider than tall.</summary>
    public float roomUnderFoot;

    /// <summary>A heading hung from the top of the screen, made smaller where at its own size it would come down on the roofs.</summary>
    public Transform? heading;

    /// <summary>How far above its middle the picture's highest roof reaches, as a share of its height.</summary>
    public float skyline;

    /// <summary>The share of the heading's height that lies under its lettering, where only sparkles are.</summary>
    public float headingFoot;

    /// <summary>The least room between the heading's lettering and the roofs.</summary>
    public float roomOverRoofs;

    private (Vector2 Size, Vector2 Place)? _headingAsMade;

    public void Resize()
    {
        var cameras = CameraManager.Instance;
        var seen = cameras.RectOfCameraAtDistanceSeeBook(fovOfEnterCamera, cameras.BookFullScreenInYWith(fovOfEnterCamera));
        var box = Transform.Box;
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f);
        box.Size = new Vector2(cameras.CanvasWidth, cameras.CanvasHeight) / seen.Size;
        var footAboveBottom = cameras.CanvasHeight / 2 - footBelowMiddle * box.Size.Y;
        box.AnchoredPosition = new Vector2(0, footBelowMiddle > 0 ? MathF.Max(0, roomUnderFoot - footAboveBottom) : 0);
        if (heading is { } shown)
            FitHeading(shown.Box, cameras.CanvasHeight / 2 - (box.AnchoredPosition.Y + skyline * box.Size.Y));
    }

    protected override void OnCreate() => Resize();

    protected override void OnEnable() => CameraManager.Instance.OnScreenResized += Resize;

    protected override void OnDisable() => CameraManager.Instance.OnScreenResized -= Resize;

    /// <param name="roofsBelowTop">How far below the top of the screen the roofs reach.</param>
    private void FitHeading(Box shown, float roofsBelowTop)
    {
        var (size, place) = _headingAsMade ??= (shown.Size, shown.AnchoredPosition);
        var top = -place.Y - size.Y / 2;
        var scale = Scalar.Clamp01((roofsBelowTop - roomOverRoofs - top) / (size.Y * (1 - headingFoot)));
        shown.Size = size * scale;
        shown.AnchoredPosition = place with { Y = -top - shown.Size.Y / 2 };
    }
}
