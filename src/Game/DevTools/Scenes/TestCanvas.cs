namespace Kestal.DevTools;

/// <summary>Fits its canvas to the window each frame, as the camera manager does when the window changes.</summary>
public sealed class TestCanvas : Component
{
    protected override void OnFrame(float deltaTime)
    {
        if (SceneObject.GetComponent<CanvasScaler>() is { } scaler)
            CameraManager.Instance.ResizeCanvas(scaler);
    }
}
