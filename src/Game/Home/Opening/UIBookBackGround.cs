namespace Kestal.Home;

/// <summary>Grows a full-screen picture to the size that it has as a page of the book, when the book fills the screen.</summary>
public sealed class UIBookBackGround : Component
{
    public float fovOfEnterCamera = 30;

    /// <summary>How far below its middle the picture's foot lies, as a share of its height; none when zero.</summary>
    public float footBelowMiddle;

    /// <summary>The room kept under the foot, where the picture rises to keep it when the screen is much wider than tall.</summary>
    public float roomUnderFoot;

    public void Resize()
    {
        var cameras = CameraManager.Instance;
        var seen = cameras.RectOfCameraAtDistanceSeeBook(fovOfEnterCamera, cameras.BookFullScreenInYWith(fovOfEnterCamera));
        var box = Transform.Box;
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f);
        box.Size = new Vector2(cameras.CanvasWidth, cameras.CanvasHeight) / seen.Size;
        var footAboveBottom = cameras.CanvasHeight / 2 - footBelowMiddle * box.Size.Y;
        box.AnchoredPosition = new Vector2(0, footBelowMiddle > 0 ? MathF.Max(0, roomUnderFoot - footAboveBottom) : 0);
    }

    protected override void OnCreate() => Resize();

    protected override void OnEnable() => CameraManager.Instance.OnScreenResized += Resize;

    protected override void OnDisable() => CameraManager.Instance.OnScreenResized -= Resize;
}
