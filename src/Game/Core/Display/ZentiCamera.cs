namespace Kestal.Core;

/// <summary>The roles of the game's cameras.</summary>
public enum ZentiCameraType
{
    Home,
    Match,
    UI,
}

/// <summary>Gives the camera of its object a role, under which the <see cref="CameraManager"/> knows it.</summary>
public class ZentiCamera : Component
{
    public ZentiCameraType type;

    public Camera main => field ??= SceneObject.RequireComponent<Camera>();

    protected override void OnCreate() => CameraManager.Instance.OnCameraAttached(this);
}
