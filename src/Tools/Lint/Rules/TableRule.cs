using System.Globalization;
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

        foreach (var row in table.Root.Items)
        {
            foreach (var (column, cell) in row.Entries)
            {
                if (rowType.GetMember(column).Length == 0)
                    yield return $"{cell.Place}: {rowType.Name} has no column '{column}'.";
                else if (Links.TryGetValue(column, out var link) && cell.Text != NoRow && !IsNarratorPlace(rowType, row, column)
                    && !subject.HasRow(link, cell.Text))
                    yield return $"{cell.Place}: {link} has no row {cell.Text}.";
            }
        }
    }

    /// <summary>A narrator's line keeps its section and place where other lines name the speaker.</summary>
    private static bool IsNarratorPlace(Type rowType, DataNode row, string column) =>
        rowType == typeof(DataDialog) && column == "npc_id"
        && row["type"]?.Text == DataDialogs.NarratorType.ToString(CultureInfo.InvariantCulture);
}
