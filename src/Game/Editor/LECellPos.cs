namespace Kestal.LevelEditor;

/// <summary>A place on the editor's board: row 0 is the bottom row, column 0 the left one.</summary>
public readonly record struct LECellPos(int row, int col)
{
    /// <summary>The place's index in a board of so many columns.</summary>
    public int IndexIn(int cols) => (row * cols) + col;

    public static LECellPos OfIndex(int index, int cols) => new(index / cols, index % cols);
}
