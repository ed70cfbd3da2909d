namespace Kestal.Match;

/// <summary>Traces the outline of some cells. The point (x, y) is the lower left corner of the cell (x, y).</summary>
public static class TipBorderDrawer
{
    private static readonly Int2[] CornersOfACell = [(0, 0), (0, 1), (1, 1), (1, 0)];

    /// <summary>The outline, clockwise from the upper right. It ends early where cells touch only at a corner.</summary>
    public static List<Int2> GetPositionOfTip(IReadOnlyCollection<Int2> slots)
    {
        var points = slots.SelectMany(cell => CornersOfACell, (cell, corner) => cell + corner)
            .Distinct().Where(point => IsOnOutline(slots, point)).ToList();
        var path = new List<Int2>();
        if (points.Count == 0)
            return path;

        var (at, heading) = (points.MaxBy(point => point.x + point.y), Int2Dir.Right);
        while (points.Remove(at))
        {
            path.Add(at);
            var leftTurn = new Int2(-heading.y, heading.x);
            heading = Array.Find([leftTurn, heading, -leftTurn], step => points.Contains(at + step));
            at += heading;
        }

        return path;
    }

    /// <summary>False inside and outside the cells, and where two of them meet only at this point.</summary>
    private static bool IsOnOutline(IReadOnlyCollection<Int2> slots, Int2 point) =>
        slots.Contains(point) != slots.Contains(point.DownLeft()) || slots.Contains(point.Left()) != slots.Contains(point.Down());
}
