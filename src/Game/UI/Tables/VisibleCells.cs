namespace Kestal.UI;

/// <summary>The live cells of a table: one for each row of an unbroken range.</summary>
internal sealed class VisibleCells(Action<TableViewCell> recycle, Func<int, bool, TableViewCell> create)
{
    private readonly Dictionary<int, TableViewCell> _cells = [];

    public IntRange Range { get; private set; }

    public TableViewCell? this[int row] => _cells.GetValueOrDefault(row);

    /// <summary>Recycles the cells outside a range and then creates those that it lacks, outwards from the ones kept.</summary>
    public void MoveTo(IntRange range)
    {
        var old = Range;
        var overlaps = range.from <= old.Last() && range.Last() >= old.from;
        var (firstKept, lastKept) = overlaps
            ? (Math.Max(old.from, range.from), Math.Min(old.Last(), range.Last()))
            : (range.from, range.from - 1);

        for (var row = old.from; row <= old.Last(); row++)
        {
            if (!range.Contains(row) && _cells.Remove(row, out var cell))
                recycle(cell);
        }

        Range = range;
        for (var row = firstKept - 1; row >= range.from; row--)
            _cells[row] = create(row, true);
        for (var row = lastKept + 1; row <= range.Last(); row++)
            _cells[row] = create(row, false);
    }

    public void RecycleAll() => MoveTo(default);
}
