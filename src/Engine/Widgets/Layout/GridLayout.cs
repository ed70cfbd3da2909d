namespace Kestal.Engine;

/// <summary>Puts children into cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    // Keeps a row that fits exactly from losing its last cell to rounding.
    private const float Slack = 0.001f;

    [Authored] public Vector2 CellSize { get; set; } = new(100);
    [Authored] public Vector2 Spacing { get; set; }

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    [Authored] public int Columns { get; set; }

    /// <summary>Fills the lowest row first.</summary>
    [Authored] public bool FromBottom { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private int RowLength => Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X + Slack) / Pitch.X));

    private protected override float Measure(List<Box> members, int axis) => Extent(members.Count)[axis];

    private protected override void Arrange(List<Box> members)
    {
        var (rowLength, rows) = (RowLength, RowsFor(members.Count));
        var origin = (Room - Extent(members.Count)) * Align.FromTopLeft();
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, rowLength);
            Place(i, origin + Pitch * new Vector2(column, FromBottom ? rows - 1 - row : row), CellSize);
        }
    }

    private int RowsFor(int count) => (count + RowLength - 1) / RowLength;

    private Vector2 Extent(int count) =>
        count == 0 ? Vector2.Zero : Pitch * new Vector2(Math.Min(count, RowLength), RowsFor(count)) - Spacing;
}
