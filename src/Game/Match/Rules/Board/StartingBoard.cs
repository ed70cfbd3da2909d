/*
 * Settles the whole starting board in its constructor: discs, colours, scattered items, then the
 * mender's recolouring. PieceAt reads the result, looking first at the scattered pieces, then at
 * the dealt colours, then at the layout. Scattering a piece removes the dealt one, so a changed
 * piece is kept in one table only.
 */
namespace Kestal.Match;

/// <summary>Decides which piece every cell of a layout starts with, before any entity exists.</summary>
public sealed class StartingBoard
{
    private readonly GridConfig _grid;
    private readonly RandomSequence _random;
    private readonly ColorFill _fill;
    private readonly HashSet<Int2> _discs = [];

    /// <summary>Pieces that took a cell's place after the colours were dealt, and count as no colour.</summary>
    private readonly Dictionary<Int2, ItemData> _scattered = [];

    public StartingBoard(GridConfig grid, WeightItems weights, RandomSequence random)
    {
        (_grid, _random) = (grid, random);
        // The order matters: scattering reads and removes dealt colours, and the mender judges the
        // finished pieces. The draws also share one random sequence, so moving a step changes the
        // board that a sequence gives.
        DealDiscs();
        _fill = new ColorFill(grid, weights, random);
        ColorPresetPuzzlePieces();
        ScatterRandomItems();
        new OpeningMender(grid, this, _fill, random).Mend();
    }

    /// <summary>The cells that the layout leaves wholly to chance.</summary>
    internal IEnumerable<Int2> FreeCells =>
        _grid.AllCells.Where(cell => ColorFill.IsUnclaimed(cell) && cell.Piece.type.Value == ItemType.None)
            .Select(cell => cell.Pos);

    /// <summary>The cell's piece, of kind none when it starts empty; null for a hole or outside the grid.</summary>
    public ItemData? PieceAt(Int2 pos)
    {
        if (_grid.GetAt(pos) is not { IsHole: false, Piece: var layer })
            return null;

        var piece = _scattered.GetValueOrDefault(pos) ?? _fill.Pieces.GetValueOrDefault(pos)
            ?? new ItemData(layer.type.Value, layer.subType.Value);
        return layer.AttachKey > 0 ? piece with { extra = layer.AttachKey } : piece;
    }

    public bool HoldsDisc(Int2 pos) => _discs.Contains(pos);

    internal void Recolor(Int2 pos, int color)
    {
        // The cell must have an entry in one of the tables, since the new piece is a copy of that
        // entry.
        var table = _scattered.ContainsKey(pos) ? _scattered : _fill.Pieces;
        table[pos] = table[pos] with { subType = color };
    }

    private IEnumerable<CellConfig> CellsWith(ItemType type) =>
        _grid.AllCells.Where(cell => cell.cellType.Value == CellType.Normal && cell.Piece.type.Value == type);

    private void DealDiscs()
    {
        var cases = CellsWith(ItemType.DiscCase)
            .ToLookup(cell => cell.Piece.carryType.Value == CarryType.Disc && cell.Piece.carryCnt.Value > 0);
        _discs.UnionWith(cases[true].Select(cell => cell.Pos));

        var areas = cases[false].Where(cell => cell.Piece.area.Value >= 0)
            .GroupBy(cell => cell.Piece.area.Value, cell => cell.Pos)
            .ToDictionary(area => area.Key, area => area.ToList());
        foreach (var entry in _grid.areaRands)
        {
            if (!areas.TryGetValue(entry.area.Value, out var cells))
                continue;

            // Shuffling and then taking from the front picks without repeats: with 5 cases, a
            // count of 3 gives 3 discs and a count of 9 gives all 5.
            _random.Shuffle(cells);
            _discs.UnionWith(cells.Take(entry.cnt.Value));
        }
    }

    private void ColorPresetPuzzlePieces()
    {
        foreach (var cell in CellsWith(ItemType.Puzzle).Where(cell => cell.Piece.subType.Value == 0))
            Scatter(cell.Pos, new ItemData(ItemType.Puzzle, 0));
    }

    private void ScatterRandomItems()
    {
        var free = FreeCells.ToList();
        foreach (var entry in _grid.rands)
        {
            for (var placed = 0; placed < entry.cnt.Value && free.Count > 0; placed++)
            {
                var pos = _random.Pick(free);
                // No later item can land on this cell. A jelly entry uses up a cell too, though
                // Scatter leaves the dealt piece there.
                free.Remove(pos);
                Scatter(pos, new ItemData(entry.type.Value, entry.subType.Value, entry.extra.Value));
            }
        }
    }

    private void Scatter(Int2 pos, ItemData piece)
    {
        if (piece.type == ItemType.Jelly)
            return;

        // A puzzle piece of colour 0 takes the colour dealt to its cell, which must be read before
        // the dealt piece is removed below.
        _scattered[pos] = piece is { type: ItemType.Puzzle, subType: 0 } ? piece with { subType = _fill.ColorAt(pos) } : piece;
        _fill.Pieces.Remove(pos);
    }
}
