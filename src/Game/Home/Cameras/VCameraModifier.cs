namespace Kestal.Home;

/// <summary>Adjusts a page's camera when its moods are built.</summary>
public abstract class VCameraModifier : Component
{
    public abstract void Init(VCameraConfig config);
}

/// <summary>Lifts a camera that looks straight down until the book just fills the screen.</summary>
public sealed class VCameraFullScreenModifier : VCameraModifier
{
    public static void Fit(VirtualCamera camera) => camera.Transform.LocalPosition =
        camera.Transform.LocalPosition with { Y = CameraManager.Instance.BookFullScreenInYWith(camera.Lens.FieldOfView) };

    public override void Init(VCameraConfig config)
    {
        if (config.vCamInNormal is { } camera)
            Fit(camera);
    }
}
