namespace Kestal.Config;

/// <summary>A character of the town.</summary>
public sealed class DataNpc(KJSONObject json) : IDataRow<DataNpc>
{
    /// <summary>The <see cref="sex"/> of a man.</summary>
    public const int Male = 1;

    public readonly int id = json.GetInt("id");
    public readonly string name = json.GetString("name");
    public readonly string nick = json.GetString("nick");
    public readonly string desc = json.GetString("desc");
    public readonly int family = json.GetInt("family");

    /// <summary>The scene of the house where the character lives.</summary>
    public readonly int live_house = json.GetInt("live_house");

    /// <summary>The standing that a social character's profile shows.</summary>
    public readonly int level = json.GetInt("level");

    /// <summary>1 male, 0 female.</summary>
    public readonly int sex = json.GetInt("sex");

    /// <summary>0 the player, 1 not social, 2 main, 3 social (can be visited), 4 other.</summary>
    public readonly int type = json.GetInt("type");
    public readonly int age = json.GetInt("age");

    /// <summary>This and the other <c>f_</c> columns: the answer type the character prefers in that domain.</summary>
    public readonly int f_literature = json.GetInt("f_literature");
    public readonly int f_art = json.GetInt("f_art");
    public readonly int f_music = json.GetInt("f_music");
    public readonly int f_fashion = json.GetInt("f_fashion");
    public readonly int f_live = json.GetInt("f_live");
    public readonly int f_social = json.GetInt("f_social");
    public readonly int f_nature = json.GetInt("f_nature");

    int IDataRow<DataNpc>.Key => id;
    public string Name_i18n => LangUtil.Get(name);
    public string Nick_i18n => LangUtil.Get(nick);
    public string Desc_i18n => LangUtil.Get(desc);

    public static DataNpc DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataNpc"/>, by id.</summary>
public sealed class DataNpcs : DataTable<DataNpcs, DataNpc>;
