namespace Kestal.UI;

/// <summary>The main canvas of a scene, which shows the scene's debug menu when debug buttons are on.</summary>
public abstract class SceneCanvas : ZentiCanvas
{
    public SceneObject? menu;

    public override void OnAttach()
    {
        base.OnAttach();
        menu?.SetActive(GameConfig.IsDebugBtnEnable);
    }
}

public sealed class HomeCanvas : SceneCanvas;

public sealed class MatchCanvas : SceneCanvas;
