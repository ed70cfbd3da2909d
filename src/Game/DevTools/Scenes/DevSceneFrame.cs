namespace Kestal.DevTools;

/// <summary>The frame of a developer scene: its title, the way back home, and the guides switch, on a button and the G key.</summary>
public sealed class DevSceneFrame : Component
{
    /// <summary>The camera that shows the guide layer; only developer scenes have one.</summary>
    public Camera? guideCamera;

    public void Back() => DevScenes.Back();

    public void OnGuides() => DevGuides.IsOn = !DevGuides.IsOn;

    protected override void OnFrame(float deltaTime)
    {
        if (Input.WasPressed(KeyCode.G))
            OnGuides();
        guideCamera?.SceneObject.SetActive(DevGuides.IsOn);
    }
}
