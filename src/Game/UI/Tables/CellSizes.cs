namespace Kestal.UI;

/// <summary>The sizes of a table's rows, each with one spacing, and their running sums.</summary>
internal sealed class CellSizes(float[] rowSize)
{
    private readonly float[] _cumulativeRowSize = RunningSums(rowSize);

    public int RowsCount => rowSize.Length;

    public float GetSizeForRow(int row) => rowSize[row];

    /// <summary>The sum up to and including a row; 0 before the first.</summary>
    public float GetCumulativeRowSize(int row) => row < 0 ? 0 : _cumulativeRowSize[row];

    /// <summary>The sum from row <c>from</c> up to, not including, row <c>count</c>: the second number is an end row.</summary>
    public float SumWithRange(IntRange range) =>
        range.count > range.from ? GetCumulativeRowSize(range.count - 1) - GetCumulativeRowSize(range.from - 1) : 0;

    /// <summary>The first row that ends after a position, or else the last.</summary>
    public int FindIndexOfRowAtPosition(float position)
    {
        var (low, high) = (0, RowsCount - 1);
        while (high > low)
        {
            var mid = (low + high) / 2;
            (low, high) = _cumulativeRowSize[mid] <= position ? (mid + 1, high) : (low, mid);
        }

        return low;
    }

    private static float[] RunningSums(float[] sizes)
    {
        var sum = 0f;
        return Array.ConvertAll(sizes, size => sum += size);
    }
}
