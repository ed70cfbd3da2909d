namespace Kestal.Match;

/// <summary>What a cell of a layout owes to its neighbours: its walls and its place in a strip of exits.</summary>
public static class LayoutQueries
{
    /// <summary>Whether the side is walled. A layout may store a wall on either of the two cells it parts.</summary>
    public static bool IsWalled(this GridConfig grid, Int2 pos, Int2 side) =>
        Stores(grid.GetAt(pos), side) || Stores(grid.GetAt(pos + side), -side);

    /// <summary>The strip looks like piano keys: after its left end, two kinds of key take turns.</summary>
    public static SlotExitType ExitTypeAt(this GridConfig grid, Int2 pos)
    {
        if (!IsExit(grid, pos))
            return SlotExitType.None;

        var (place, isLast) = (ExitsBeside(grid, pos, Int2Dir.Left), !IsExit(grid, pos.Right()));
        if (place == 0)
            return isLast ? SlotExitType.Piano_1 : SlotExitType.Piano_3_Left;
        if (int.IsOddInteger(place))
            return isLast ? SlotExitType.Piano_4_Right : SlotExitType.Piano_4_Mid;
        return isLast ? SlotExitType.Piano_3_Right : SlotExitType.Piano_3_Mid;
    }

    /// <summary>The length of the strip that the cell is part of; 0 when it is no exit.</summary>
    public static int ExitStripLength(this GridConfig grid, Int2 pos) =>
        IsExit(grid, pos) ? ExitsBeside(grid, pos, Int2Dir.Left) + 1 + ExitsBeside(grid, pos, Int2Dir.Right) : 0;

    /// <summary>
    /// Whether what leaves by the exit leaves over the board's lower edge; an exit over a cell drops its pieces into what
    /// stands there.
    /// </summary>
    public static bool IsExitOverEdge(this GridConfig grid, Int2 pos) =>
        IsExit(grid, pos) && grid.GetAt(pos.Down()) is null or { IsHole: true };

    private static bool Stores(CellConfig? cell, Int2 side) => cell is { IsHole: false } && cell.HasWall(Int2Dir.DirOf(side));

    private static bool IsExit(GridConfig grid, Int2 pos) => grid.GetAt(pos) is { IsHole: false, isExit.Value: true };

    private static int ExitsBeside(GridConfig grid, Int2 pos, Int2 step) =>
        IsExit(grid, pos + step) ? 1 + ExitsBeside(grid, pos + step, step) : 0;
}
