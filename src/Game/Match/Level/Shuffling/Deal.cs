namespace Kestal.Match;

/// <summary>The pieces of a shuffle while they are dealt out. As a colour grid it shows only the settled cells.</summary>
internal sealed class Deal : IColorGrid
{
    private readonly IMoveBoard _board;

    /// <summary>By colour, the cells whose pieces are still to be given.</summary>
    private readonly OrderedDictionary<int, List<Int2>> _pool = [];

    /// <summary>By waiting cell, the colours it may still be given.</summary>
    private readonly Dictionary<Int2, List<int>> _options = [];

    public Deal(IMoveBoard board)
    {
        _board = board;
        Waiting = [.. board.Cells.Where(board.CanShuffle)];
        foreach (var cells in Waiting.GroupBy(board.ColorAt))
            _pool.Add(cells.Key, [.. cells]);
        Colors = [.. _pool.Keys];
        foreach (var cell in Waiting)
            _options.Add(cell, [.. Colors]);
    }

    /// <summary>Every colour that takes part.</summary>
    public IReadOnlyList<int> Colors { get; }

    /// <summary>The cells that have not been given a piece yet.</summary>
    public List<Int2> Waiting { get; set; }

    /// <summary>For each cell that was given a piece, the cell where that piece is now.</summary>
    public OrderedDictionary<Int2, Int2> Sources { get; } = [];

    public int ColorAt(Int2 pos) => IsWaiting(pos) ? 0 : _board.ColorAt(Sources.GetValueOrDefault(pos, pos));

    public bool IsWaiting(Int2 pos) => _options.ContainsKey(pos);

    public int PiecesLeft(int color) => _pool.GetValueOrDefault(color)?.Count ?? 0;

    public IReadOnlyList<int> OptionsOf(Int2 cell) => _options[cell];

    /// <summary>Strikes out the colours that would now match at a waiting cell, and tells whether there were any.</summary>
    public bool NarrowOptions(Int2 cell) => _options[cell].RemoveAll(color => this.WouldMatch(cell, color)) > 0;

    /// <summary>The colours that have pieces left, the most plentiful first and, among equals, the later first.</summary>
    public List<int> ByPlenty(IEnumerable<int> colors) =>
        [.. colors.Where(color => PiecesLeft(color) > 0).Reverse().OrderByDescending(PiecesLeft)];

    /// <summary>Gives the cell a piece of the colour: not its own, while there is another.</summary>
    public void Give(Int2 cell, int color)
    {
        var pieces = _pool[color];
        var source = pieces[pieces[0] == cell && pieces.Count > 1 ? 1 : 0];
        pieces.Remove(source);
        Settle(cell, source);
    }

    /// <summary>Gives the cell the piece that another was given, and that other a piece of the colour instead.</summary>
    public void HandOver(Int2 cell, Int2 other, int colorForOther)
    {
        Settle(cell, Sources[other]);
        Give(other, colorForOther);
    }

    private void Settle(Int2 cell, Int2 source)
    {
        Sources[cell] = source;
        _options.Remove(cell);
        Waiting.Remove(cell);
    }
}
