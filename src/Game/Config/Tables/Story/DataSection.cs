namespace Kestal.Config;

/// <summary>A section of a chapter.</summary>
public sealed class DataSection(KJSONObject json) : IDataRow<DataSection>
{
    public readonly int id = json.GetInt("id");
    public readonly int chapter_id = json.GetInt("chapter_id");

    /// <summary>Its place in the chapter, from 1.</summary>
    public readonly int seq = json.GetInt("seq");
    public readonly string epname = json.GetString("epname");

    /// <summary>The title in the narrator's history.</summary>
    public readonly string nixstory = json.GetString("nixstory");

    int IDataRow<DataSection>.Key => id;
    public string Epname_i18n => LangUtil.Get(epname);
    public string Nixstory_i18n => LangUtil.Get(nixstory);

    public static DataSection DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataSection"/>, by id.</summary>
public sealed class DataSections : DataTable<DataSections, DataSection>
{
    private Dictionary<int, List<DataSection>>? _byChapter;

    public List<DataSection>? SectionsOfChapter(int chapterId) =>
        (_byChapter ??= Index(datas, section => section.chapter_id)).GetValueOrDefault(chapterId);
}
