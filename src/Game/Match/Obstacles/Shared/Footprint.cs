namespace Kestal.Match;

/// <summary>The two by two cells of a bookrack, gift box or palette. The lower left is the base; the others link to it.</summary>
public static class Footprint
{
    /// <summary>From the middle of the base cell to the middle of all four.</summary>
    public static readonly Vector3 ToCenter = new(ViewService.cellSize / 2, ViewService.cellSize / 2, 0);

    public static Int2[] CellsFrom(Int2 basePos) => [basePos, basePos.Right(), basePos.Up(), basePos.UpRight()];

    public static bool IsBase(CellConfig? cell) => cell is { IsHole: false }
        && (cell.isBookrack.Value || cell.isGiftBox.Value || cell.paletteType.Value != PaletteType.None);

    /// <summary>The base of what stands over a cell, which may be the cell itself; null where nothing does.</summary>
    public static CellConfig? BaseOf(this GridConfig grid, CellConfig cell) =>
        IsBase(cell) ? cell : cell.LinkedBase is { } pos && IsBase(grid.GetAt(pos)) ? grid.GetAt(pos) : null;

    public static IEnumerable<string> Faults(LevelData data)
    {
        var grid = data.seed.gridConfig;
        foreach (var cell in grid.Cells)
        {
            if (IsBase(cell) && !CellsFrom(cell.Pos).All(pos => IsUnder(grid.GetAt(pos), cell)))
                yield return LevelCheckText.Say("k.level_check_link_base", cell.Pos);

            if (cell.link.Value.Length > 0 && (grid.BaseOf(cell) is not { } home || !CellsFrom(home.Pos).Contains(cell.Pos)))
                yield return LevelCheckText.Say("k.level_check_link_cell", cell.Pos, cell.link.Value);
        }

        bool IsUnder(CellConfig? cell, CellConfig baseCell) => cell is { IsHole: false } && grid.BaseOf(cell) == baseCell;
    }
}
