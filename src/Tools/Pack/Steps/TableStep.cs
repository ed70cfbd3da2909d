/*
 * Builds one JSON object with an entry for each table file, keyed by the file's name without
 * folder or extension. ToJson walks the nodes recursively, and PlainValue gives unquoted text its
 * type.
 */
using System.Globalization;
using System.Text;
using Kestal.Core;

namespace Kestal.Tools;

/// <summary>Joins the tables, each a list of rows in a file of its own, into "config.json".</summary>
internal sealed class TableStep : IPackStep
{
    public const string Folder = "Tables/";

    public void Run(PackJob job)
    {
        var tables = KJSONObject.CreateDict();
        foreach (var (file, rows) in YamlSource.ReadAll(job.Take(Folder, ".yaml")))
            tables.Set(file.Name, KJSONObject.CreateList(rows.Items.Select(ToJson)));
        job.DataFiles.Add("config.json", Encoding.UTF8.GetBytes(KJSON.Serialize(tables, toUnicodeString: true)));
    }

    /// <summary>
    /// Quoted text falls to the last case and stays a string, so "007" in quotes keeps its zeros
    /// while a plain 007 becomes 7.
    /// </summary>
    private static KJSONObject ToJson(DataNode node) => node switch
    {
        DataList list => KJSONObject.CreateList(list.Values.Select(ToJson)),
        DataMap map => map.Values.Aggregate(KJSONObject.CreateDict(), (json, entry) => json.Set(entry.Key, ToJson(entry.Value))),
        DataText { IsQuoted: false } plain => new KJSONObject(PlainValue(plain.Value)),
        _ => new KJSONObject(node.Text),
    };

    private static object PlainValue(string text)
    {
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
            return whole;
        // Parsing as decimal leaves words such as NaN, and numbers beyond its range such as 1e40,
        // as text; 1.50 becomes the double 1.5.
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction))
            return (double)fraction;
        return text is "true" or "false" ? text == "true" : text;
    }
}
