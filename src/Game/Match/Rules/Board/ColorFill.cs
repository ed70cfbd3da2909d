namespace Kestal.Match;

/// <summary>Gives the cells of a layout their colours, so that no line of three and no square stands ready.</summary>
internal sealed class ColorFill : IColorGrid
{
    /// <summary>The cells whose bans can change when a cell gets its colour.</summary>
    private static readonly Int2[] Influence =
        [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1), (-2, 0), (2, 0), (0, -2), (0, 2)];

    private readonly OrderedDictionary<int, int> _weights = [];
    private readonly RandomSequence _random;

    public ColorFill(GridConfig grid, WeightItems weights, RandomSequence random)
    {
        _random = random;
        foreach (var entry in weights.itemweights)
            _weights.TryAdd(entry.itemData.subType, entry.Weight);

        FillPresets(grid);
        FillSigns(grid);
        FillOpenCells(grid);
    }

    /// <summary>The coloured piece of each cell that has one.</summary>
    public Dictionary<Int2, ItemData> Pieces { get; } = [];

    /// <summary>The level's colours, in the order of its weights.</summary>
    public IEnumerable<int> Colors => _weights.Keys;

    /// <summary>A plain cell that no sign and no element of several cells has a claim on.</summary>
    public static bool IsUnclaimed(CellConfig cell) =>
        cell.cellType.Value == CellType.Normal && cell.sign.Value == CellSign.None && cell.puzzle.Value == CellPuzzle.None
        && !cell.isBookrack.Value && !cell.isGiftBox.Value && cell.paletteType.Value == PaletteType.None
        && cell.link.Value.Length == 0;

    public static bool TakesAColor(ItemType type) => type is ItemType.Jelly or ItemType.Puzzle;

    public int ColorAt(Int2 pos) => Pieces.GetValueOrDefault(pos)?.subType ?? 0;

    private static bool IsOpen(CellConfig cell) => IsUnclaimed(cell)
        && (cell.Piece.type.Value == ItemType.None || (TakesAColor(cell.Piece.type.Value) && cell.Piece.subType.Value == 0));

    private void FillPresets(GridConfig grid)
    {
        foreach (var cell in grid.AllCells)
        {
            var (type, color) = (cell.Piece.type.Value, cell.Piece.subType.Value);
            if (cell.cellType.Value == CellType.Normal && TakesAColor(type) && color != 0)
                Pieces[cell.Pos] = new ItemData(type, color);
        }
    }

    private void FillSigns(GridConfig grid)
    {
        var used = new HashSet<int>();
        foreach (var cells in grid.AllCells.Where(cell => cell.sign.Value != CellSign.None).GroupBy(cell => cell.sign.Value))
        {
            var color = Draw(allowed: each => !used.Contains(each));
            used.Add(color);
            foreach (var cell in cells)
                Put(cell.Pos, color);
        }
    }

    /// <summary>The cell with the least choice goes first; among equals, the last in the grid.</summary>
    private void FillOpenCells(GridConfig grid)
    {
        var waiting = grid.AllCells.Where(IsOpen).Select(cell => cell.Pos).Reverse().ToList();
        var banCounts = waiting.ToDictionary(pos => pos, CountBans);
        while (waiting.Count > 0)
        {
            var pos = waiting.MaxBy(each => banCounts[each]);
            waiting.Remove(pos);
            Put(pos, Draw(allowed: color => !this.WouldMatch(pos, color)));
            foreach (var step in Influence)
                banCounts[pos + step] = CountBans(pos + step);
        }
    }

    private void Put(Int2 pos, int color)
    {
        if (color == 0)
            KLog.E("没有可以填充的颜色， c={0} r={1}", pos.x, pos.y);
        else
            Pieces[pos] = new ItemData(ItemType.Jelly, color);
    }

    private int CountBans(Int2 pos) => Colors.Count(color => this.WouldMatch(pos, color));

    private int Draw(Func<int, bool> allowed)
    {
        var colors = Colors.Where(allowed).ToList();
        var drawn = _random.PickByWeight(colors, color => _weights[color]);
        return drawn != 0 ? drawn : colors.LastOrDefault();
    }
}
