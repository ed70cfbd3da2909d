namespace Kestal.DevTools;

/// <summary>The debug menu of the match screen.</summary>
public sealed class MatchDebugMenu : SlidingDebugMenu
{
    protected override void OnButtonBuilt(SceneObject button) => button.SetActive(true);
}
