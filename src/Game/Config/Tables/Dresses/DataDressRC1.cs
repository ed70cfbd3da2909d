namespace Kestal.Config;

/// <summary>A dress.</summary>
public sealed class DataDressRC1(KJSONObject json) : IDataRow<DataDressRC1>
{
    public readonly int id = json.GetInt("id");
    public readonly string name = json.GetString("name");
    public readonly int level = json.GetInt("level");

    /// <summary>Its <see cref="DressStyle"/>.</summary>
    public readonly int attr = json.GetInt("attr");

    /// <summary>Its <see cref="DressColor"/>.</summary>
    public readonly int color = json.GetInt("color");

    /// <summary>The width of the shadow under the avatar who wears it.</summary>
    public readonly int width = json.GetInt("width");

    int IDataRow<DataDressRC1>.Key => id;
    public string Name_i18n => LangUtil.Get(name);

    public static DataDressRC1 DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataDressRC1"/>, by id.</summary>
public sealed class DataDressRC1s : DataTable<DataDressRC1s, DataDressRC1>;
