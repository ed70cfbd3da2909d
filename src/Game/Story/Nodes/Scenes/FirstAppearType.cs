namespace Kestal.Story;

/// <summary>What a first-appearance node asks of the task's character.</summary>
public enum FirstAppearType
{
    /// <summary>Whether the player meets the character in this task.</summary>
    Know,

    /// <summary>Kept for graphs that name it; it always takes output 0.</summary>
    Date,
}
