using Kestal.Config;

namespace Kestal.Tools;

/// <summary>A table's rows have only the columns that the game reads, and the rows they point at exist.</summary>
internal sealed class TableRule : ILintRule
{
    /// <summary>Stands in a column for no row at all.</summary>
    private const string NoRow = "0";

    /// <summary>The columns that name a row of another table, whichever table they are in.</summary>
    private static readonly Dictionary<string, string> Links = new()
    {
        ["item_id"] = nameof(DataItem),
        ["npc_id"] = nameof(DataNpc),
        ["part_id"] = nameof(DataPart),
        ["chapter_id"] = nameof(DataChapter),
        ["section_id"] = nameof(DataSection),
        ["live_house"] = nameof(DataScene),
    };

    public IEnumerable<string> Check(LintSubject subject) => subject.Tables.SelectMany(table => FaultsOf(table, subject));

    private static IEnumerable<string> FaultsOf(YamlSource table, LintSubject subject)
    {
        if (typeof(DataManager).Assembly.GetType($"{typeof(DataManager).Namespace}.{table.File.Name}") is not { } rowType)
        {
            yield return $"{table.Root.Place}: The game has no table '{table.File.Name}'.";
            yield break;
        }

        foreach (var (column, cell) in table.Root.Items.SelectMany(row => row.Entries))
        {
            if (rowType.GetMember(column).Length == 0)
                yield return $"{cell.Place}: {rowType.Name} has no column '{column}'.";
            else if (Links.TryGetValue(column, out var link) && cell.Text != NoRow && !subject.HasRow(link, cell.Text))
                yield return $"{cell.Place}: {link} has no row {cell.Text}.";
        }
    }
}
