namespace Kestal.Match;

/// <summary>The pieces that a generator gives every so many moves.</summary>
public sealed class GenCondRoundConfig(KJSONObject? json = null)
{
    public KPropertyList<RoundCond> rounds { get; } = json.Require("rounds").List("rounds", each => new RoundCond(each));

    public bool IsValid => rounds.Count > 0;

    public KJSONObject? ToJson() =>
        IsValid ? KJSONObject.CreateDict().PutList("rounds", rounds.Select(each => each.ToJson())) : null;
}

/// <summary>A piece that is due after one of the initial countdowns, and again after each pause between the intervals.</summary>
public sealed class RoundCond(KJSONObject? json = null) : SpawnEntry(json, ItemType.Jelly, 0)
{
    public KPropertyList<int> initCountDown { get; } = json.RequiredList("initCountDown", each => each.i);
    public KProperty<int> minInterval { get; } = json.Field("minInterval", Unset);
    public KProperty<int> maxInterval { get; } = json.Field("maxInterval", Unset);

    public string GetInitCountDownString() => string.Join(',', initCountDown.DefaultIfEmpty());

    public KJSONObject? ToJson() => !HasSpawnLimits ? null : KJSONObject.CreateDict()
        .Set("item", ItemJson())
        .PutList("initCountDown", initCountDown)
        .PutUnless("minInterval", minInterval, Unset)
        .PutUnless("maxInterval", maxInterval, Unset)
        .Put("maxSpawnPerRound", maxSpawnPerRound)
        .Put("maxSpawnTotal", maxSpawnTotal);
}
