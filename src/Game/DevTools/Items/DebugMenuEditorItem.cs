using Kestal.LevelEditor;

namespace Kestal.DevTools;

/// <summary>Opens the level editor on a new level, inside the running game; the editor's close comes back home.</summary>
public sealed class DebugMenuEditorItem : DebugMenuBaseItem
{
    public override void OnClick()
    {
        _CloseMenu();
        LEEditorManager.Open(path: null, returnsHome: true);
    }
}
