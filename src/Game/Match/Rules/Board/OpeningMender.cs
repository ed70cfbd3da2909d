namespace Kestal.Match;

/// <summary>Recolours a few pieces so that a starting board offers a move, but no gift of a match of six.</summary>
internal sealed class OpeningMender(GridConfig grid, StartingBoard board, ColorFill fill, RandomSequence random)
{
    /// <summary>So many of one colour on the two sides of a cell make a colour ball with one swap.</summary>
    private const int LongFlank = 4;

    private static readonly Int2[] BreakOrder = [Int2Dir.Up, Int2Dir.Down, Int2Dir.Left, Int2Dir.Right];

    public void Mend()
    {
        var hasMove = grid.AllCells.Any(cell => cell.Piece.type.Value == ItemType.Bomb || CanCompleteLineAt(cell.Pos));
        KLog.CS(hasMove ? "有解" : "无法解");
        if (!hasMove)
        {
            MakeOneMove();
            return;
        }

        foreach (var cell in grid.AllCells.Where(cell => IsFlanked(cell.Pos)))
            BreakFlanks(cell.Pos);
    }

    private bool IsSwapable(Int2 pos) =>
        board.PieceAt(pos) is { } piece && ConfigUtil.IsSwap(piece.type) && grid.GetAt(pos)?.Cover.type.Value != ItemType.Chain;

    private bool CanCompleteLineAt(Int2 pos) =>
        IsSwapable(pos) && Int2Dir.Sides.Any(step => fill.SwapMakesLine(pos, step) && IsSwapable(pos + step));

    private bool CanRecolor(Int2 pos) => IsSwapable(pos) && ColorFill.TakesAColor(board.PieceAt(pos)!.type);

    private void MakeOneMove()
    {
        var candidates = board.FreeCells.ToList();
        while (candidates.Any(CanRecolor))
        {
            var pos = random.Pick(candidates);
            if (!CanRecolor(pos))
                continue;

            var color = Int2Dir.Sides.SelectMany(step => ColorsForMove(pos, step))
                .FirstOrDefault(each => !fill.WouldMatch(pos, each));
            if (color != 0)
            {
                Recolor(pos, color, "找到更改位置(c={0}, r={1}) 颜色[{2} => {3}]");
                return;
            }

            candidates.Remove(pos);
        }

        KLog.CS("没有找到更改的位置");
    }

    /// <summary>The colours with which the piece, swapped one step, would make a line along, a line across or a square.</summary>
    private IEnumerable<int> ColorsForMove(Int2 pos, Int2 step)
    {
        var target = pos + step;
        if (!IsSwapable(target))
            yield break;

        var (beyond, side) = (target + step, step.Across);
        Int2[][] patterns =
        [
            [beyond, beyond + step],
            [target + side, target - side],
            [beyond, target + side, beyond + side],
            [beyond, target - side, beyond - side],
        ];
        foreach (var cells in patterns)
        {
            var color = fill.ColorAt(cells[0]);
            if (color != 0 && cells.All(cell => fill.ColorAt(cell) == color))
                yield return color;
        }
    }

    private bool IsFlanked(Int2 pos)
    {
        var (across, along) = (FlankLength(pos, Int2Dir.Left), FlankLength(pos, Int2Dir.Up));
        return across > 0 && along > 0 && Math.Max(across, along) >= LongFlank;
    }

    /// <summary>The runs on both sides of the cell together, when they are of one colour; otherwise 0.</summary>
    private int FlankLength(Int2 pos, Int2 step) =>
        fill.ColorAt(pos + step) == fill.ColorAt(pos - step) ? fill.RunLength(pos, step) + fill.RunLength(pos, -step) : 0;

    private void BreakFlanks(Int2 center)
    {
        var colors = fill.Colors.Where(color => color != fill.ColorAt(center.Left())).ToList();
        var nearestFirst =
            from distance in Enumerable.Range(1, 2)
            from step in BreakOrder
            where fill.RunLength(center, step) >= distance
            select center + (step * distance);
        // A piece the layout places is the designer's (a lesson may teach a swap with it): a dealt one goes first.
        var breakable = nearestFirst.Where(pos => grid.GetAt(pos)?.sign.Value == CellSign.None).OrderBy(IsPlaced);
        foreach (var pos in breakable)
        {
            var color = colors.Find(each => !fill.WouldMatch(pos, each));
            if (color != 0)
            {
                Recolor(pos, color, "避免[Match6] => 更改位置(c={0}, r={1}) 颜色[{2} => {3}]");
                return;
            }
        }
    }

    private bool IsPlaced(Int2 pos) => grid.GetAt(pos) is { } cell && cell.Piece.type.Value != ItemType.None;

    private void Recolor(Int2 pos, int color, string logLine)
    {
        KLog.CS(logLine, pos.x, pos.y, board.PieceAt(pos)?.subType, color);
        board.Recolor(pos, color);
    }
}
