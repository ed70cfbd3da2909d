namespace Kestal.Home;

/// <summary>Adjusts a page's camera when its moods are built.</summary>
public abstract class VCameraModifier : Component
{
    public abstract void Init(VCameraConfig config);
}

/// <summary>Lifts a camera that looks straight down until the book just fills the screen, of whatever shape.</summary>
public sealed class VCameraFullScreenModifier : VCameraModifier
{
    private VirtualCamera? _camera;

    public static void Fit(VirtualCamera camera) => camera.Transform.LocalPosition =
        camera.Transform.LocalPosition with { Y = CameraManager.Instance.BookFullScreenInYWith(camera.Lens.FieldOfView) };

    public override void Init(VCameraConfig config)
    {
        _camera = config.vCamInNormal;
        Refit();
    }

    protected override void OnEnable() => CameraManager.Instance.OnScreenResized += Refit;

    protected override void OnDisable() => CameraManager.Instance.OnScreenResized -= Refit;

    private void Refit()
    {
        if (_camera.IfAlive() is { } camera)
            Fit(camera);
    }
}
