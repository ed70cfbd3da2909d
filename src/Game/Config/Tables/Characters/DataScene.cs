namespace Kestal.Config;

/// <summary>A place of the home world.</summary>
public sealed class DataScene(KJSONObject json) : IDataRow<DataScene>
{
    public readonly int id = json.GetInt("id");
    public readonly string name = json.GetString("name");
    public readonly string mapname = json.GetString("mapname");
    public readonly string desc = json.GetString("desc");

    /// <summary>2 a house, 3 a profile page, otherwise an ordinary scene.</summary>
    public readonly int type = json.GetInt("type");

    /// <summary>How many residents the map shows here.</summary>
    public readonly int live_cnt = json.GetInt("live_cnt");

    /// <summary>1 when the place can be chosen for a date.</summary>
    public readonly int can_date = json.GetInt("can_date");

    int IDataRow<DataScene>.Key => id;
    public string Name_i18n => LangUtil.Get(name);
    public string Mapname_i18n => LangUtil.Get(mapname);
    public string Desc_i18n => LangUtil.Get(desc);

    public static DataScene DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataScene"/>, by id.</summary>
public sealed class DataScenes : DataTable<DataScenes, DataScene>;
