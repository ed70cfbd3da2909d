namespace Kestal.Config;

/// <summary>A part of the part-choosing game.</summary>
public sealed class DataPart(KJSONObject json) : IDataRow<DataPart>
{
    public readonly int id = json.GetInt("id");
    public readonly string name = json.GetString("name");

    /// <summary>1 wine, 2 cake, 3 flower.</summary>
    public readonly int type = json.GetInt("type");

    /// <summary>The set that the part belongs to.</summary>
    public readonly int seq = json.GetInt("seq");
    public readonly string seq_name = json.GetString("seq_name");

    int IDataRow<DataPart>.Key => id;
    public string Name_i18n => LangUtil.Get(name);
    public string Seq_name_i18n => LangUtil.Get(seq_name);

    public static DataPart DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataPart"/>, by id.</summary>
public sealed class DataParts : DataTable<DataParts, DataPart>
{
    public string GetSeqNameI18N(int seq) => datas.Find(part => part.seq == seq)?.Seq_name_i18n ?? "";
}
