namespace Kestal.DevTools;

/// <summary>Saves the player's record as it stands, with the task progress that other tools changed.</summary>
public sealed class DebugTaskMenuItem : DebugMenuBaseItem
{
    public TextField starInput = null!;
    public TextField weekInput = null!;

    public void SaveTask()
    {
        UserDataService.Save();
        _CloseMenu();
    }
}
