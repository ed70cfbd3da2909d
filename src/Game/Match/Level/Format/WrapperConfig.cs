namespace Kestal.Match;

/// <summary>The wrapper that seals a cell, and what opens it.</summary>
public sealed class WrapperConfig(KJSONObject? json = null)
{
    public KProperty<CellWrapper> type { get; } = json.Field("type", CellWrapper.None);

    public KPropertyList<WrapperCondition> conds { get; } =
        json.List("conds", each => new WrapperCondition(each)).OrElse(() => [new(), new()]);

    public KJSONObject? ToJson() => type.Value == CellWrapper.None || conds.Count == 0 || conds[0].type.Value == ItemType.None
        ? null
        : KJSONObject.CreateDict().Put("type", type).PutList("conds", conds.Select(cond => cond.ToJson()));
}

/// <summary>So many pieces of a kind must be collected to open a wrapper.</summary>
public sealed class WrapperCondition(KJSONObject? json = null)
{
    public KProperty<ItemType> type { get; } = json.Field("type", ItemType.None);
    public KProperty<int> subType { get; } = json.Field("subtype", 1);
    public KProperty<int> cnt { get; } = json.Field("cnt", -1);

    public KJSONObject? ToJson() => type.Value == ItemType.None || cnt.Value < 1
        ? null
        : KJSONObject.CreateDict().Put("type", type).Put("subtype", subType).Put("cnt", cnt);
}
