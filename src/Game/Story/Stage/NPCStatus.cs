namespace Kestal.Story;

/// <summary>Whether a character is coming onto the stage or leaving it.</summary>
public enum NPCStatus
{
    None = 0,
    Enter = 1,
    Exit = 2,
}
