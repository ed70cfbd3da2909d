namespace Kestal.Match;

/// <summary>The cells under one puzzle or wrapper, row by row from the lower left.</summary>
public sealed class CellBlock(IEnumerable<Int2> cells)
{
    public IReadOnlyList<Int2> Cells { get; } = [.. cells];

    /// <summary>In columns and rows, from the first cell to the last.</summary>
    public Int2 Size => Cells[^1] - Cells[0] + Int2Dir.UpRight;

    public bool IsRectangle => Size.x > 0 && Cells.Count == Size.x * Size.y
        && Cells.Index().All(cell => cell.Item == Cells[0].Add(cell.Index % Size.x, cell.Index / Size.x));

    /// <summary>The blocks of a layout in the order of their names. The default name, none, makes no block.</summary>
    public static IEnumerable<(TName Name, CellBlock Block)> AllIn<TName>(GridConfig grid, Func<CellConfig, TName> nameOf)
        where TName : struct, Enum =>
        from cell in grid.Cells
        group cell.Pos by nameOf(cell) into block
        where !block.Key.Equals(default(TName))
        orderby block.Key
        select (block.Key, new CellBlock(block));

    /// <summary>In board space.</summary>
    public Vector3 CenterOn(ViewService board) => (board.GetPos(Cells[0]) + board.GetPos(Cells[^1])) / 2;
}
