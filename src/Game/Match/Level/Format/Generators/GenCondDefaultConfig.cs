namespace Kestal.Match;

/// <summary>A generator's changes to the level's weights.</summary>
public sealed class GenCondDefaultConfig(KJSONObject? json = null)
{
    public KPropertyList<DefaultLimit> limits { get; } = json.List("limits", each => new DefaultLimit(each));

    public KJSONObject ToJson() => limits.Count == 0
        ? KJSONObject.CreateDict()
        : KJSONObject.CreateDict().PutList("limits", limits.Select(limit => limit.ToJson()));
}

/// <summary>Caps one kind of piece in the weighted draw and, with a weight, adds it or replaces its chance.</summary>
public sealed class DefaultLimit(KJSONObject? json = null) : SpawnEntry(json, ItemType.None, Unset)
{
    /// <summary>How many may be on the board at once.</summary>
    public KProperty<int> maxLimit { get; } = json.Field("maxLimit", Unset);

    public KProperty<int> weight { get; } = json.Field("weight", Unset);

    /// <summary>Kept for the level editor; it takes no part in the draw.</summary>
    public KProperty<float> reductionRate { get; } = json.Field<float>("reductionRate", Unset);

    public override bool HasLimits => HasSpawnLimits && maxLimit.Value != Unset;

    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .PutUnless("maxLimit", maxLimit, Unset)
        .PutUnless("maxSpawnPerRound", maxSpawnPerRound, Unset)
        .PutUnless("maxSpawnTotal", maxSpawnTotal, Unset)
        .Set("item", ItemJson())
        .Put("weight", weight, when: weight.Value > 0)
        .Put("reductionRate", reductionRate, when: reductionRate.Value >= 0);
}
