namespace Kestal.LevelEditor;

/// <summary>The modifier held with a click on the board.</summary>
public enum HotKey
{
    None = 0,
    Ctrl = 1,
    Shift = 2,
}
