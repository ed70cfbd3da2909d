namespace Kestal.Home;

/// <summary>Grows a full-screen picture to the size that it has as a page of the book, when the book fills the screen.</summary>
public sealed class UIBookBackGround : Component
{
    public float fovOfEnterCamera = 30;

    public void Resize()
    {
        var cameras = CameraManager.Instance;
        var seen = cameras.RectOfCameraAtDistanceSeeBook(fovOfEnterCamera, cameras.BookFullScreenInYWith(fovOfEnterCamera));
        var box = Transform.Box;
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f);
        box.Size = new Vector2(cameras.CanvasWidth, cameras.CanvasHeight) / seen.Size;
    }

    protected override void OnCreate() => Resize();

    protected override void OnEnable() => CameraManager.Instance.OnScreenResized += Resize;

    protected override void OnDisable() => CameraManager.Instance.OnScreenResized -= Resize;
}
