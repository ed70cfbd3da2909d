/*
 * Reads one level layout from JSON and writes it back, along with its list of weighted pieces.
 * Property initializers do the reading while the object is built and ToJson does the writing, so a
 * new field needs a line in both, under the same key. Clone runs through that same pair and so
 * carries over only what ToJson writes.
 */
namespace Kestal.Match;

/// <summary>One layout of a level: its grid, the chances of each colour, and its generators.</summary>
public sealed class LevelSeedConfig(KJSONObject? json = null)
{
    public KProperty<int> id { get; } = json.Field("id", 0, whenNew: LevelInfoConfig.Unnumbered);
    public GridConfig gridConfig { get; } = json.Require("grids").Record("grids", each => new GridConfig(each));

    public KPropertyList<WeightConfig> weightConfigs { get; } =
        json.RequiredList("weights", each => new WeightConfig(each)).OrElse(WeightConfig.Defaults);

    public GenGodConfig genGodConfig { get; } = json.Record("gengod", each => new GenGodConfig(each));

    public LevelSeedConfig Clone() => new(ToJson());

    /// <summary>
    /// Entries that are not in use are left out, so one with type None or weight 0 is gone after a
    /// save or a Clone, and later entries move up in the list.
    /// </summary>
    public KJSONObject ToJson() => KJSONObject.CreateDict()
        .Put("id", id)
        .Set("grids", gridConfig.ToJson())
        .PutList("weights", weightConfigs.Where(weight => weight.IsInUse).Select(weight => weight.ToJson()))
        .Set("gengod", genGodConfig.ToJson());
}

/// <summary>The relative chance of one kind and colour of piece.</summary>
public sealed class WeightConfig(KJSONObject? json = null)
{
    public const int DefaultWeight = 100;

    /// <summary>
    /// The chained constructor first builds the properties without JSON; the body then only sets
    /// their values.
    /// </summary>
    public WeightConfig(ItemType type, int subType, int weight)
        : this() => (this.type.Value, this.subType.Value, this.weight.Value) = (type, subType, weight);

    public KProperty<ItemType> type { get; } = json.Field("type", ItemType.None);
    public KProperty<int> subType { get; } = json.Field("sub", 0);
    public KProperty<int> weight { get; } = json.Field("weight", 0);

    public bool IsInUse => type.Value != ItemType.None && weight.Value != 0;

    /// <summary>Jellies of every colour, equally likely.</summary>
    public static IEnumerable<WeightConfig> Defaults() =>
        Enumerable.Range(1, ConfigUtil.ColorCount).Select(color => new WeightConfig(ItemType.Jelly, color, DefaultWeight));

    public WeightConfig Clone() => new(ToJson());

    public KJSONObject ToJson() => KJSONObject.CreateDict().Put("type", type).Put("sub", subType).Put("weight", weight);
}
