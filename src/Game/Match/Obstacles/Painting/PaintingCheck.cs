using System.Globalization;

namespace Kestal.Match;

/// <summary>Reads a layout's paintings and their plans, and finds what is wrong with them.</summary>
public static class PaintingCheck
{
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    /// <summary>The cells of each painting.</summary>
    public static ILookup<CellPainting, Int2> PaintingsOf(GridConfig grid) => grid.Cells
        .Where(cell => cell.painting.Value != CellPainting.None)
        .ToLookup(cell => cell.painting.Value, cell => cell.Pos);

    /// <summary>The plans that are not blank, each as its list of paintings; null stands for what is no number.</summary>
    public static List<CellPainting?[]> PlansOf(GridConfig grid) =>
        [.. grid.paintingPlans.Where(plan => !string.IsNullOrWhiteSpace(plan)).Select(plan => Parse(plan!))];

    /// <summary>How many paintings are placed, whichever plan is drawn.</summary>
    public static int FewestPlaced(GridConfig grid)
    {
        var paintings = PaintingsOf(grid);
        return PlansOf(grid).Where(plan => plan.Length > 0)
            .Select(plan => paintings.Count(painting => plan.Contains(painting.Key))).DefaultIfEmpty(paintings.Count).Min();
    }

    public static IEnumerable<string> Faults(LevelData data)
    {
        if (PlansOf(data.seed.gridConfig).Any(plan => plan.Contains(null)))
            yield return LevelCheckText.Say("k.level_check_painting_plan");
    }

    public static IEnumerable<string> Flaws(LevelData data)
    {
        var grid = data.seed.gridConfig;
        foreach (var painting in PaintingsOf(grid))
        {
            foreach (var pos in painting.Where(pos => grid.GetAt(pos)?.Ground.type.Value != ItemType.Tablecloth))
                yield return LevelCheckText.Say("k.level_check_painting_cover", pos);

            var shape = PaintingData.Of(painting.Key, [.. painting]);
            if (shape.Longer == shape.Shorter || shape.Longer * shape.Shorter != painting.Count())
                yield return LevelCheckText.Say("k.level_check_painting_shape", painting.Key);
        }
    }

    private static CellPainting?[] Parse(string plan) => Array.ConvertAll(plan.Split(',', Tidy), part =>
        int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? (CellPainting?)number : null);
}
