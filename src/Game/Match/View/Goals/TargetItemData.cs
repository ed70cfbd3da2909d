namespace Kestal.Match;

/// <summary>What a goal counter shows.</summary>
/// <param name="itemType">The kind of thing to collect.</param>
/// <param name="subType">Its colour, for plain pieces.</param>
/// <param name="count">The number shown.</param>
/// <param name="other">A palette's colours.</param>
public sealed record TargetItemData(ItemType itemType, int subType, int count, string other = "")
{
    /// <summary>What is left of a goal in play.</summary>
    public static TargetItemData Create(CollectTarget goal) => new(goal.Type, goal.SubType, goal.Left, goal.Other);

    public static TargetItemData Create(TargetConfig goal) =>
        new(goal.type.Value, goal.subType.Value, goal.count.Value, goal.other.Value);
}
