namespace Kestal.Config;

/// <summary>One line of dialog.</summary>
public sealed class DataDialog(KJSONObject json) : IDataRow<DataDialog>
{
    public readonly int id = json.GetInt("id");

    /// <summary>The speaker; for a narrator line, the section times 100 plus a running number.</summary>
    public readonly int npc_id = json.GetInt("npc_id");
    public readonly int type = json.GetInt("type");
    public readonly string content = json.GetString("content");

    int IDataRow<DataDialog>.Key => id;
    public string Content_i18n => LangUtil.Get(content);

    public static DataDialog DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataDialog"/>, by id.</summary>
public sealed class DataDialogs : DataTable<DataDialogs, DataDialog>
{
    /// <summary>The type of a narrator's line of a section.</summary>
    public const int NarratorType = 7;
    private const int LinesPerSection = 100;

    private Dictionary<int, List<DataDialog>>? _bySection;

    /// <summary>The narrator's lines of a section, or null when it has none.</summary>
    public List<DataDialog>? DialogsOfSection(int sectionId)
    {
        _bySection ??= Index(datas.Where(line => line.type == NarratorType), line => line.npc_id / LinesPerSection);
        return _bySection.GetValueOrDefault(sectionId);
    }
}
