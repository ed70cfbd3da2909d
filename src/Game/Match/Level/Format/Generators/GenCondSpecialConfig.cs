namespace Kestal.Match;

/// <summary>The pieces of which a generator keeps a number on the board.</summary>
public sealed class GenCondSpecialConfig(KJSONObject? json = null)
{
    public KPropertyList<SpecialCond> specials { get; } =
        json.Require("specials").List("specials", each => new SpecialCond(each));

    public bool IsValid => specials.Count > 0;

    public KJSONObject? ToJson() =>
        IsValid ? KJSONObject.CreateDict().PutList("specials", specials.Select(each => each.ToJson())) : null;
}

/// <summary>A piece that is given whenever its limits allow.</summary>
public sealed class SpecialCond(KJSONObject? json = null) : SpawnEntry(json, ItemType.Jelly, 0)
{
    /// <summary>How many of this generator's special pieces, of any kind, may be on the board at once.</summary>
    public KProperty<int> maxGenLimit { get; } = json.Field("maxGenLimit", Unset);

    /// <summary>How many this generator may give in the whole level.</summary>
    public KProperty<int> maxGenTotal { get; } = json.Field("maxGenTotal", Unset);

    public override bool HasLimits => HasSpawnLimits && maxGenLimit.Value != Unset && maxGenTotal.Value != Unset;

    public KJSONObject? ToJson() => !HasSpawnLimits ? null : KJSONObject.CreateDict()
        .Set("item", ItemJson())
        .PutUnless("maxGenLimit", maxGenLimit, Unset)
        .Put("maxSpawnPerRound", maxSpawnPerRound)
        .Put("maxSpawnTotal", maxSpawnTotal)
        .PutUnless("maxGenTotal", maxGenTotal, Unset);
}
