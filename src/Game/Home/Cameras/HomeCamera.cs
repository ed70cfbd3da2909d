namespace Kestal.Home;

/// <summary>The camera that shows the book, from wherever the live virtual camera stands.</summary>
public sealed class HomeCamera : ZentiCamera
{
    public VirtualCameraManager virtualCameraManager = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        virtualCameraManager.Init(SceneObject.RequireComponent<CameraDirector>());
    }
}
