/*
 * Reads the extra text of each bottle in the layout and reports null as a fault and a count of 0
 * as a flaw, so no bottle is reported twice.
 */
namespace Kestal.Match;

/// <summary>Finds bottles whose text is no count, and bottles that would never burst.</summary>
public static class ColorBottleCheck
{
    public static IEnumerable<string> Faults(LevelData data) =>
        from cell in Bottles(data)
        where ColorBottleFactory.ReadExtra(cell.Piece.extra.Value) is null
        select LevelCheckText.Say("k.level_check_bottle_count", cell.Pos, cell.Piece.extra.Value);

    /// <summary>
    /// With a count of 0 the bottle is full from the start and refuses jellies, yet bursting
    /// follows a fill.
    /// </summary>
    public static IEnumerable<string> Flaws(LevelData data) =>
        from cell in Bottles(data)
        where ColorBottleFactory.ReadExtra(cell.Piece.extra.Value) is { Count: 0 }
        select LevelCheckText.Say("k.level_check_bottle_empty", cell.Pos);

    private static IEnumerable<CellConfig> Bottles(LevelData data) =>
        data.seed.gridConfig.Cells.Where(cell => cell.Piece.type.Value == ItemType.ColorBottle);
}
