namespace Kestal.Match;

/// <summary>Counts the play's goals down. The pieces themselves decide when they are collected.</summary>
public sealed class CollectService : BaseService
{
    /// <summary>The stagger of flights that start close together.</summary>
    public const float COLLECT_TARGET_FLY_START_DURATION = 1f / 26;

    /// <summary>The vertical distance that sets the height of a flight's curve.</summary>
    public const float COLLECT_TARGET_FLY_Y_DISTANCE = 2;

    public CollectTarget[] targets => _zentiMatch.PlayMatchInfo.targets;

    public CollectTarget? GetTargetByKey(int key) => Array.Find(targets, target => target.Key == key);

    public CollectTarget? GetTarget(ItemType type, int subType) => GetTargetByKey(ConfigUtil.GetCollectKey(type, subType));

    /// <summary>Answers whether the kind is a goal at all.</summary>
    public bool Collect(ItemType itemType, int subType, int cnt)
    {
        var target = GetTarget(itemType, subType);
        target?.Left -= cnt;
        return target is not null;
    }

    /// <summary>Sends one piece from a world position to the goal bar, and counts it.</summary>
    public void CollectFrom(Vector3 pos, ItemType type, int subType = 1, object? other = null)
    {
        _zentiMatch.Fire(new CollectEvent(type, subType, pos, other));
        Collect(type, subType, 1);
    }

    /// <summary>Raises a goal again, also one that was reached.</summary>
    public void AddTargetCnt(ItemType type, int subType, int cnt)
    {
        if (GetTarget(type, subType) is not { } target)
            return;

        target.Left += cnt;
        _zentiMatch.Fire(new ValEvent<int>(ZentiEventType.CollectChanged, target.Key));
    }

    public bool IsCollectable(ItemEntity? item) => item is { hasItem: true } && IsCollectable(item.Kind, item.item.subType);

    public bool IsCollectable(ItemType type, int subType) => GetTarget(type, subType) is { Finish: false };

    /// <summary>The keys of the goals that are still open.</summary>
    public HashSet<int> GetValidTargets() => [.. targets.Where(target => !target.Finish).Select(target => target.Key)];

    /// <summary>The colours that are still wanted.</summary>
    public HashSet<int> GetValidJellyTarget() =>
        [.. targets.Where(target => target is { Type: ItemType.Jelly, Finish: false }).Select(target => target.SubType)];

    public bool IsAllTargetCollected() => Array.TrueForAll(targets, static target => target.Finish);
}
