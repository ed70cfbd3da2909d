namespace Kestal.Match;

/// <summary>What all layouts of a level share: its number, moves and goals.</summary>
public sealed class LevelInfoConfig(KJSONObject? json = null)
{
    /// <summary>The number of a level or layout that has not been given one.</summary>
    public const int Unnumbered = 9999;

    public KProperty<int> id { get; } = json.Field("id", 0, whenNew: Unnumbered);
    public KProperty<int> moves { get; } = json.Field("moves", 0);
    public KPropertyList<TargetConfig> targets { get; } = json.RequiredList("targets", each => new TargetConfig(each));
    public KPropertyList<PriorityConfig> priorities { get; } = json.List("priorities", each => new PriorityConfig(each));
    public KProperty<LevelMode> mode { get; } = json.Field("mode", LevelMode.Normal);

    /// <summary>The booster recommended for the level.</summary>
    public KProperty<MatchBringType> bomb { get; } = json.Field("bomb", MatchBringType.Bomb_Hor);

    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .Put("id", id)
        .Put("moves", moves)
        .PutList("targets", targets.Select(target => target.ToJson()))
        .PutList("priorities", priorities.Select(priority => priority.ToJson()))
        .Put("mode", mode, when: mode.Value is not (LevelMode.None or LevelMode.Normal))
        .PutUnless("bomb", bomb, MatchBringType.Bomb_Hor);
}

/// <summary>One goal of a level: collect so many pieces of a kind.</summary>
public sealed class TargetConfig(KJSONObject? json = null)
{
    public KProperty<ItemType> type { get; } = json.Field("type", ItemType.None, whenNew: ItemType.Jelly);
    public KProperty<int> subType { get; } = json.Field("sub", 0, whenNew: 1);
    public KProperty<int> count { get; } = json.Field("count", 0, whenNew: 99);

    /// <summary>For a palette goal, its colours as digits.</summary>
    public KProperty<string> other { get; } = json.Field("other", "");

    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .Put("type", type)
        .Put("sub", subType)
        .Put("count", count)
        .Put("other", other, when: type.Value == ItemType.Palette);
}

/// <summary>A level's own say in how much butterflies favour a kind, while it is to be collected and otherwise.</summary>
public sealed class PriorityConfig(KJSONObject? json = null)
{
    public KProperty<ItemType> type { get; } = json.Field("type", ItemType.Jelly);
    public KProperty<int> collect { get; } = json.Field("collect", 0);
    public KProperty<int> normal { get; } = json.Field("normal", 0);

    public KJSONObject ToJson() => KJSONObject.CreateDict().Put("type", type).Put("collect", collect).Put("normal", normal);
}
