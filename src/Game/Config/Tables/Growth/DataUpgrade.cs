namespace Kestal.Config;

/// <summary>One level of an attribute.</summary>
public sealed class DataUpgrade(KJSONObject json) : IDataRow<DataUpgrade>
{
    public readonly int level = json.GetInt("level");

    /// <summary>The points needed to reach the level.</summary>
    public readonly int condition = json.GetInt("condition");
    public readonly int grow = json.GetInt("grow");

    /// <summary>The cost of studying at this level.</summary>
    public readonly int cost = json.GetInt("cost");

    int IDataRow<DataUpgrade>.Key => level;

    public static DataUpgrade DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataUpgrade"/>, by level.</summary>
public sealed class DataUpgrades : DataTable<DataUpgrades, DataUpgrade>;
