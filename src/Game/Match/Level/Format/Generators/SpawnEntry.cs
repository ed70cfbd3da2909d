namespace Kestal.Match;

/// <summary>What the entries of limited conditions share: a piece, and how many of it all generators may spawn.</summary>
public abstract class SpawnEntry(KJSONObject? json, ItemType typeWhenNew, int subTypeWhenAbsent)
{
    /// <summary>A limit that was not given. It holds its entry back for good; it does not mean unlimited.</summary>
    public const int Unset = -1;

    public KProperty<ItemType> type { get; } =
        json.Require("item").Record("item", item => item.Field("type", ItemType.None, typeWhenNew));

    /// <summary>With 0 the colour is drawn, and the limits count all colours together.</summary>
    public KProperty<int> subType { get; } = json.Record("item", item => item.Field("subType", subTypeWhenAbsent));

    /// <summary>The key of something attached to the new piece; 0 for nothing.</summary>
    public KProperty<int> extra { get; } = json.Record("item", item => item.Field("extra", 0));

    public KProperty<int> maxSpawnPerRound { get; } = json.Field("maxSpawnPerRound", Unset);
    public KProperty<int> maxSpawnTotal { get; } = json.Field("maxSpawnTotal", Unset);

    public int Key => ConfigUtil.GetKey(type.Value, subType.Value);

    /// <summary>Whether the entry has every limit it needs, and so can ever give a piece.</summary>
    public virtual bool HasLimits => HasSpawnLimits;

    protected bool HasSpawnLimits => maxSpawnPerRound.Value != Unset && maxSpawnTotal.Value != Unset;

    protected KJSONObject ItemJson() => KJSONObject.CreateDict()
        .Put("type", type)
        .PutUnless("subType", subType, Unset)
        .Put("extra", extra, when: extra.Value > 0);
}
