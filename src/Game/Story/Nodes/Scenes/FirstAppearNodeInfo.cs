namespace Kestal.Story;

/// <summary>The record of a branch on whether the player meets the task's character for the first time.</summary>
public sealed class FirstAppearNodeInfo : BaseNodeInfo
{
    public FirstAppearType appearType;
}
