namespace Kestal.Match;

/// <summary>The board as the searches for moves see it.</summary>
public interface IMoveBoard : IColorGrid
{
    /// <summary>The cells, row by row from the bottom.</summary>
    IEnumerable<Int2> Cells { get; }

    /// <summary>Whether the cell holds a piece that may be swapped.</summary>
    bool IsSwapable(Int2 pos);

    bool HasWall(Int2 pos, Int2 side);

    /// <summary>Whether the cell's piece is dealt anew by a shuffle.</summary>
    bool CanShuffle(Int2 pos);

    /// <summary>The kind of the special piece in the cell if the player can use it; otherwise none.</summary>
    BombType BombAt(Int2 pos);
}

/// <summary>Tells whether the player can move.</summary>
public static class MoveTest
{
    public static bool CanSwap(this IMoveBoard board, Int2 pos, Int2 step) =>
        board.IsSwapable(pos) && board.IsSwapable(pos + step) && !board.HasWall(pos, step);

    /// <summary>A special piece can be used, or a swap makes a line of three. A mere square does not count.</summary>
    public static bool HasMove(this IMoveBoard board) => board.Cells.Any(pos => board.BombAt(pos) switch
    {
        BombType.None => Int2Dir.Sides.Any(step => board.SwapMakesLine(pos, step) && board.CanSwap(pos, step)),
        BombType.Color => Int2Dir.Sides.Any(step => board.CanSwap(pos, step)),
        _ => true,
    });
}
