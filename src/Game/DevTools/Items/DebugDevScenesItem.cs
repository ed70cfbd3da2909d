namespace Kestal.DevTools;

/// <summary>Lists the developer scenes, in which single services of the game are tried by hand; a tap opens one.</summary>
public sealed class DebugDevScenesItem : DebugMenuBaseItem
{
    /// <summary>Opens a developer scene, such as "Dev/Texts", in place of the running one.</summary>
    public void Open(string scene)
    {
        _CloseMenu();
        DevScenes.Open(scene);
    }
}
