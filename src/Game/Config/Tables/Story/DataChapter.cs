/*
 * Reads a chapter row, keyed by id; title holds what LangUtil.Get takes to find the text, and
 * Title_i18n asks it again at each read instead of keeping the result.
 */
namespace Kestal.Config;

/// <summary>A chapter of the story.</summary>
public sealed class DataChapter(KJSONObject json) : IDataRow<DataChapter>
{
    public readonly int id = json.GetInt("id");
    public readonly string title = json.GetString("title");

    int IDataRow<DataChapter>.Key => id;
    public string Title_i18n => LangUtil.Get(title);

    public static DataChapter DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataChapter"/>, by id.</summary>
public sealed class DataChapters : DataTable<DataChapters, DataChapter>;
