namespace Kestal.Config;

/// <summary>One level of a character's favour.</summary>
public sealed class FavorUpgrade(KJSONObject json) : IDataRow<FavorUpgrade>
{
    public readonly int level = json.GetInt("level");
    public readonly int favor = json.GetInt("favor");

    int IDataRow<FavorUpgrade>.Key => level;

    public static FavorUpgrade DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="FavorUpgrade"/>, by level.</summary>
public sealed class FavorUpgrades : DataTable<FavorUpgrades, FavorUpgrade>;
