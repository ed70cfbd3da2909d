namespace Kestal.Config;

/// <summary>A piece of knowledge that the player earns about a character.</summary>
public sealed class DataKey(KJSONObject json) : IDataRow<DataKey>
{
    /// <summary>The character times 1000 plus the domain.</summary>
    public readonly int id = json.GetInt("id");
    public readonly int domain = json.GetInt("domain");
    public readonly int npc_id = json.GetInt("npc_id");
    public readonly string desc = json.GetString("desc");
    public readonly string desc_achive = json.GetString("desc_achive");

    int IDataRow<DataKey>.Key => id;
    public string Desc_i18n => LangUtil.Get(desc);
    public string Desc_achive_i18n => LangUtil.Get(desc_achive);

    public static DataKey DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataKey"/>, by id.</summary>
public sealed class DataKeys : DataTable<DataKeys, DataKey>;
