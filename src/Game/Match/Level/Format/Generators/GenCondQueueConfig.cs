/*
 * Reads and writes the queue section of a generator. Without a section there are no cycles and no
 * pieces, so IsValid is false and ToJson gives null. A section that is present must have a "queue"
 * key, or reading it fails.
 */
namespace Kestal.Match;

/// <summary>The pieces that a generator gives first, in order, so many times over.</summary>
public sealed class GenCondQueueConfig(KJSONObject? json = null)
{
    public KProperty<int> cycleTimes { get; } = json.Field("cycle", 0);
    public KPropertyList<QueueItemConfig> presetQueue { get; } =
        json.Require("queue").List("queue", each => new QueueItemConfig(each));

    public bool IsValid => cycleTimes.Value > 0 && presetQueue.Count > 0;

    public KJSONObject? ToJson() => !IsValid ? null : KJSONObject.CreateDict()
        .Put("cycle", cycleTimes)
        .PutList("queue", presetQueue.Select(each => each.ToJson()).OfType<KJSONObject>());
}

/// <summary>One piece of a generator's queue.</summary>
public sealed class QueueItemConfig(KJSONObject? json = null)
{
    public KProperty<ItemType> type { get; } = json.Field("type", ItemType.None);
    public KProperty<int> subType { get; } = json.Field("sub", 0);
    public KProperty<int> extra { get; } = json.Field("extra", 0);

    /// <summary>
    /// An item without a type gives null, which the queue's ToJson filters out, so the later items
    /// move up.
    /// </summary>
    public KJSONObject? ToJson() => type.Value == ItemType.None
        ? null
        : KJSONObject.CreateDict().Put("type", type).Put("sub", subType).Put("extra", extra, when: extra.Value > 0);
}
