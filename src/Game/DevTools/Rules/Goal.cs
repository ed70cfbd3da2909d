namespace Kestal.DevTools;

/// <summary>A kind of goal that a rule works for. Only plain pieces are told apart by their sub type.</summary>
public readonly record struct Goal(ItemType Type, int SubType = Goal.AnySubType)
{
    public const int AnySubType = -1;

    public bool IsSetBy(LevelInfoConfig level)
    {
        var (type, subType) = this;
        return level.targets.Any(goal => goal.type.Value == type && (subType == AnySubType || goal.subType.Value == subType));
    }
}
