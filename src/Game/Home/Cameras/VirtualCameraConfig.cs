namespace Kestal.Home;

/// <summary>A set of virtual cameras. None is live until it is blended to.</summary>
public sealed class VirtualCameraConfig : Component
{
    public VirtualCamera virtualCam = null!;
    public VirtualCamera? verticalVCamera;
    public VirtualCamera? blendSection1VCamera;

    public VirtualCamera For(bool isVertical) => isVertical ? verticalVCamera ?? virtualCam : virtualCam;

    protected override void OnCreate()
    {
        virtualCam.Enabled = false;
        verticalVCamera?.Enabled = false;
        blendSection1VCamera?.Enabled = false;
    }
}
