namespace Kestal.Config;

/// <summary>An item that the player can own.</summary>
public sealed class DataItem(KJSONObject json) : IDataRow<DataItem>
{
    public readonly int id = json.GetInt("id");
    public readonly string name = json.GetString("name");
    public readonly string desc = json.GetString("desc");

    /// <summary>The icon: atlas and sprite, joined by an at-sign.</summary>
    public readonly string img = json.GetString("img");

    /// <summary>The icon drawn at a uniform size, in the same form.</summary>
    public readonly string samesizeImg = json.GetString("samesizeImg");

    int IDataRow<DataItem>.Key => id;
    public string Name_i18n => LangUtil.Get(name);
    public string Desc_i18n => LangUtil.Get(desc);

    public static DataItem DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataItem"/>, by id.</summary>
public sealed class DataItems : DataTable<DataItems, DataItem>;
