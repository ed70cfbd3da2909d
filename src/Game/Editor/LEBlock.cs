namespace Kestal.LevelEditor;

/// <summary>The 2 x 2 objects that stand on an anchor cell and cover the three cells above and to its right.</summary>
public static class LEBlock
{
    /// <summary>The three other cells of the block, in the order (row, col + 1), (row + 1, col), (row + 1, col + 1).</summary>
    public static IEnumerable<(int Row, int Col)> Others(int row, int col) =>
        [(row, col + 1), (row + 1, col), (row + 1, col + 1)];

    public static bool HasObject(CellConfig cell) =>
        cell.isBookrack.Value || cell.isGiftBox.Value || cell.paletteType.Value != PaletteType.None;

    /// <summary>Whether a block fits on the anchor: all four cells are there, plain, and free or linked to the anchor.</summary>
    public static bool Fits(GridConfig grid, CellConfig anchor)
    {
        var (row, col) = (anchor.rowIdx.Value, anchor.colIdx.Value);
        return Others(row, col).Prepend((Row: row, Col: col)).All(pos => grid.GetAt(pos.Row, pos.Col) is { } cell
            && cell.cellType.Value == CellType.Normal && (cell.link.Value.Length == 0 || cell.IsLinked(row, col)));
    }

    /// <summary>Links the block's cells to the anchor when an object now stands there, and frees them otherwise.</summary>
    public static void Link(GridConfig grid, CellConfig anchor)
    {
        var (row, col) = (anchor.rowIdx.Value, anchor.colIdx.Value);
        var isPresent = HasObject(anchor);
        foreach (var (r, c) in Others(row, col))
        {
            if (grid.GetAt(r, c) is not { } cell)
                continue;

            if (isPresent)
                cell.ToLinked(row, col);
            else if (cell.IsLinked(row, col))
                cell.UnLinked();
        }
    }

    /// <summary>Takes the object off the anchor, as switching it off does, and frees its cells.</summary>
    public static void Remove(GridConfig grid, CellConfig anchor)
    {
        anchor.isBookrack.Value = false;
        anchor.isGiftBox.Value = false;
        anchor.paletteType.Value = PaletteType.None;
        Link(grid, anchor);
    }

    /// <summary>The anchors whose blocks a grid of so many rows and columns would cut.</summary>
    public static List<CellConfig> CutBy(GridConfig grid, int rows, int cols) =>
        [.. grid.AllCells.Where(cell => HasObject(cell) && (cell.rowIdx.Value + 1 >= rows || cell.colIdx.Value + 1 >= cols)
            && cell.rowIdx.Value < rows && cell.colIdx.Value < cols)];
}
