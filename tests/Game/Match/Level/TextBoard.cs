/*
 * Implements IMoveBoard over a grid and a map of pieces, without entities or services. Walls and
 * covers are read from the grid and stay with their cells, while Move changes the pieces. Start
 * fills the board through StartingBoard, and the sketch constructor takes the pieces as drawn.
 */
namespace Kestal.Tests.Match;

/// <summary>A sketched board at rest, for the searches that only look at it.</summary>
public sealed class TextBoard : IMoveBoard
{
    private readonly GridConfig _grid;
    /// <summary>
    /// Holes have no entry, so Cells leaves them out.
    /// </summary>
    private Dictionary<Int2, ItemData> _pieces;

    public TextBoard(string sketch)
        : this(LevelSketch.Parse(sketch).seed.gridConfig, cell => new ItemData(cell.Piece.type.Value, cell.Piece.subType.Value))
    {
    }

    public TextBoard(GridConfig grid, Func<CellConfig, ItemData> pieceOf) =>
        (_grid, _pieces) = (grid, grid.AllCells.Where(cell => !cell.IsHole).ToDictionary(cell => cell.Pos, pieceOf));

    public IEnumerable<Int2> Cells => _pieces.Keys.OrderBy(pos => pos.Id);

    public bool HasReadyMatch => Cells.Any(pos => ColorAt(pos) != 0 && this.WouldMatch(pos, ColorAt(pos)));

    /// <summary>The board that a level starts with.</summary>
    public static TextBoard Start(LevelData level, int seed)
    {
        var start = new StartingBoard(level.seed.gridConfig, new WeightItems(level.seed), new RandomSequence(seed));
        return new TextBoard(level.seed.gridConfig, cell => start.PieceAt(cell.Pos)!);
    }

    /// <summary>
    /// A hole or a place off the board gives a piece of type None, so callers need no null check.
    /// </summary>
    public ItemData PieceAt(Int2 pos) => _pieces.GetValueOrDefault(pos) ?? new ItemData(ItemType.None, 0);

    public int ColorAt(Int2 pos) => ConfigUtil.IsMatch(PieceAt(pos).type) ? PieceAt(pos).subType : 0;

    /// <summary>
    /// A cover on the cell, such as a chain, holds its piece fast.
    /// </summary>
    public bool IsSwapable(Int2 pos) =>
        ConfigUtil.IsSwap(PieceAt(pos).type) && _grid.GetAt(pos)!.Cover.type.Value == ItemType.None;

    public bool HasWall(Int2 pos, Int2 side) => _grid.IsWalled(pos, side);

    public bool CanShuffle(Int2 pos) => ColorAt(pos) != 0 && IsSwapable(pos);

    public BombType BombAt(Int2 pos) =>
        PieceAt(pos).type == ItemType.Bomb && IsSwapable(pos) ? (BombType)PieceAt(pos).subType : BombType.None;

    public void Move(params IEnumerable<(Int2 From, Int2 To)> moves)
    {
        // Sources are read from the map as it was, so two cells can trade pieces. A source is not
        // emptied: unless another move fills it, its piece stands in both places.
        var before = _pieces;
        _pieces = new(before);
        foreach (var (from, to) in moves)
            _pieces[to] = before[from];
    }

    /// <summary>
    /// Holes are left out, so a printed row can be shorter than its sketch.
    /// </summary>
    public override string ToString() => string.Join('\n', Cells.GroupBy(pos => pos.y).Reverse()
        .Select(row => string.Join(' ', row.Select(pos => LevelSketch.WordFor(PieceAt(pos).type, PieceAt(pos).subType)))));
}
