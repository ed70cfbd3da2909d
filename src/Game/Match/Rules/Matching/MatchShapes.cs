namespace Kestal.Match;

/// <summary>The shapes that a match can take, tried on one cell from the best to the plainest.</summary>
internal sealed class MatchShapes(SlotService cells)
{
    /// <summary>The pieces on either side of the middle of a five.</summary>
    private const int Wing = 2;

    /// <summary>For each corner of a square, the steps to the one extra piece it may take, in order of preference.</summary>
    private static readonly (Int2 Corner, Int2[] Tails)[] SquareCorners =
    [
        ((0, 0), [(-1, 0), (0, -1), (2, 0), (0, 2)]),
        ((1, 0), [(0, -1), (-2, 0), (0, 2), (1, 0)]),
        ((0, 1), [(-1, 0), (0, -2), (2, 0), (0, 1)]),
        ((1, 1), [(1, 0), (-2, 0), (0, -2), (0, 1)]),
    ];

    /// <summary>How many pieces of the cell's colour follow it in one direction.</summary>
    public int FetchDir(Int2 pos, Int2 step)
    {
        var count = 0;
        for (; cells.IsSameColor(cells.GetSlotAt(pos), cells.GetSlotAt(pos + step)); pos += step)
            count++;
        return count;
    }

    public MatchResult? TryToMatch(Int2 pos)
    {
        var (row, column) = (RunAt(pos, Int2Dir.Right), RunAt(pos, Int2Dir.Up));
        return Six(row, column) ?? Six(column, row)
            ?? Five(row) ?? Five(column)
            ?? Corner(row, column)
            ?? Four(row, MatchType.Match_4_h) ?? Four(column, MatchType.Match_4_v)
            ?? Square(row, column)
            ?? Three(row) ?? Three(column);
    }

    private Run RunAt(Int2 pos, Int2 step) => new(pos, step, FetchDir(pos, -step), FetchDir(pos, step));

    private MatchResult? Six(Run line, Run arm)
    {
        if (!line.IsMiddleOfFive || arm.Length < 2)
            return null;

        var armCells = arm.Before > 0 ? arm.Take(arm.Before, 0) : arm.Take(0, arm.After);
        return Shape(MatchType.Match_6, line.Pos, [.. line.Take(Wing, Wing), .. armCells, line.Pos]);
    }

    private MatchResult? Five(Run line) =>
        line.IsMiddleOfFive ? Shape(MatchType.Match_5, line.Pos, [.. line.Take(Wing, Wing), line.Pos]) : null;

    /// <summary>A T or an L of five or six pieces. A plus is neither.</summary>
    private MatchResult? Corner(Run row, Run column)
    {
        var isPlus = row is { Before: 1, After: 1 } && column is { Before: 1, After: 1 };
        if (row.Length < 3 || column.Length < 3 || isPlus)
            return null;

        var left = Math.Min(2, row.Before);
        var right = Math.Min(3 - left, row.After);
        var below = Math.Min(2, column.Before);
        var above = Math.Min(5 - left - right - below, column.After);
        return Shape(MatchType.Match_T, row.Pos, [.. row.Take(left, right), .. column.Take(below, above), row.Pos]);
    }

    /// <summary>A line is found once, from its last cell. A four is centred on the piece that has just come.</summary>
    private MatchResult? Four(Run line, MatchType type)
    {
        if (line is not { Before: 3, After: 0 })
            return null;

        Int2[] places = [.. line.Take(line.Before, 0), line.Pos];
        return Shape(type, places.FirstOrDefault(IsAffected, line.Pos), places);
    }

    private MatchResult? Three(Run line) =>
        line is { Before: 2, After: 0 } ? Shape(MatchType.Match_3, line.Pos, [line.Pos, .. line.Take(line.Before, 0)]) : null;

    /// <summary>A square is found from its lower left cell, and centred on the piece that has just come.</summary>
    private MatchResult? Square(Run row, Run column)
    {
        var pos = row.Pos;
        if (row.After == 0 || column.After == 0 || !cells.IsSameColor(cells.GetSlotAt(pos), cells.GetSlotAt(pos.UpRight())))
            return null;

        Int2[] square = [pos, pos.Right(), pos.Up(), pos.UpRight()];
        foreach (var (corner, tails) in SquareCorners)
        {
            if (IsAffected(pos + corner))
                return Shape(MatchType.Match_Squre, pos + corner, [.. square, .. TailOf(pos + corner, tails)]);
        }

        return Shape(MatchType.Match_Squre, pos, square);
    }

    private IEnumerable<Int2> TailOf(Int2 corner, Int2[] tails) => tails
        .Where(tail => FetchDir(corner, (Math.Sign(tail.x), Math.Sign(tail.y))) >= Math.Abs(tail.x + tail.y))
        .Select(tail => corner + tail).Take(1);

    private bool IsAffected(Int2 pos) => cells.GetSlotAt(pos) is { hasAffected: true };

    private MatchResult Shape(MatchType type, Int2 center, Int2[] places) =>
        new(type, center, [.. places.Select(pos => cells.GetSlotAt(pos)!)]);

    /// <summary>The line of one colour through a cell, with the number of pieces before and after it.</summary>
    private readonly record struct Run(Int2 Pos, Int2 Step, int Before, int After)
    {
        public int Length => Before + 1 + After;

        public bool IsMiddleOfFive => Before >= Wing && After >= Wing;

        /// <summary>So many places on each side, the nearest first.</summary>
        public IEnumerable<Int2> Take(int before, int after)
        {
            for (var i = 1; i <= before; i++)
                yield return Pos - (Step * i);
            for (var i = 1; i <= after; i++)
                yield return Pos + (Step * i);
        }
    }
}
