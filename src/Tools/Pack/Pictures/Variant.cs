using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Kestal.Tools;

/// <summary>
/// One row of a table of variants, or a row of each of several: their attributes fill the "{name}" marks of a drawing, the
/// first table's before the next one's.
/// </summary>
internal sealed partial class Variant(IReadOnlyList<XElement> rows)
{
    /// <summary>
    /// The variants that a drawing or its sheet asks for, all of a table or, as "table:name" says, one row; a single one
    /// without values when they ask for none. Tables joined by "+", as "looks+cast:1000", give every row of the first
    /// with every row of the next.
    /// </summary>
    public static IEnumerable<Variant> AllOf(XElement drawing, SvgLibrary library)
    {
        if (drawing.AncestorsAndSelf().Attributes("data-variants").FirstOrDefault()?.Value is not { } asked)
            return [new Variant([])];

        IEnumerable<IReadOnlyList<XElement>> joined = [[]];
        foreach (var table in asked.Split('+'))
        {
            var rows = RowsOf(table, drawing, library);
            joined = joined.SelectMany(before => rows, (before, row) => (IReadOnlyList<XElement>)[.. before, row]).ToList();
        }

        return joined.Select(rows => new Variant(rows));
    }

    public string Fill(string text, XElement user) => Mark().Replace(text, mark =>
        ValueOf(mark.Groups[1].Value) ?? throw SvgSource.PlaceOf(user).Error($"No variant gives a value for {mark.Value}."));

    /// <summary>Whether an element's id, such as "fill_{name}", comes to the given one in this variant.</summary>
    public bool HasId(XElement element, string id) =>
        SvgSource.IdOf(element) is { } marked
        && Mark().Replace(marked, mark => ValueOf(mark.Groups[1].Value) ?? mark.Value) == id;

    private static List<XElement> RowsOf(string asked, XElement drawing, SvgLibrary library)
    {
        var (id, name) = asked.Split(':') is [var table, var row] ? (table, row) : (asked, null);
        var rows = (library.Find(id, drawing) ?? throw SvgSource.PlaceOf(drawing).Error($"There are no variants '{id}'."))
            .Elements()
            .Where(row => name is null || row.Attribute("name")?.Value == name)
            .ToList();
        return rows.Count > 0 ? rows : throw SvgSource.PlaceOf(drawing).Error($"The variants '{id}' have no row '{name}'.");
    }

    /// <summary>A value that a row lacks comes from its table's own element, and then from the next row.</summary>
    private string? ValueOf(string name) =>
        rows.SelectMany(row => row.AncestorsAndSelf().Take(2)).Attributes(name).FirstOrDefault()?.Value;

    [GeneratedRegex(@"\{([A-Za-z_][\w-]*)\}")]
    private static partial Regex Mark();
}
