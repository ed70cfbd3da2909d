namespace Kestal.Match;

/// <summary>A board seen as colours only.</summary>
public interface IColorGrid
{
    /// <summary>The colour that can match at this place; 0 for none, also for holes and outside the grid.</summary>
    int ColorAt(Int2 pos);
}

/// <summary>Runs, lines and squares of one colour around a cell, whatever the cell itself holds.</summary>
public static class ColorPatterns
{
    private const int OthersInALine = 2;

    /// <summary>How many cells in a row, from the neighbour in that step outward, have the colour.</summary>
    public static int RunLength(this IColorGrid grid, Int2 pos, Int2 step, int color)
    {
        var length = 0;
        while (color != 0 && grid.ColorAt(pos + (step * (length + 1))) == color)
            length++;
        return length;
    }

    /// <summary>The length of the run of whatever colour the neighbour in that step has.</summary>
    public static int RunLength(this IColorGrid grid, Int2 pos, Int2 step) => grid.RunLength(pos, step, grid.ColorAt(pos + step));

    /// <summary>Whether the colour, put at the cell, would complete a line of three or a square.</summary>
    public static bool WouldMatch(this IColorGrid grid, Int2 pos, int color)
    {
        if (grid.CompletesLine(pos, Int2Dir.Right, color) || grid.CompletesLine(pos, Int2Dir.Up, color))
            return true;

        return IsSquare(Int2Dir.DownLeft) || IsSquare(Int2Dir.UpLeft) || IsSquare(Int2Dir.DownRight) || IsSquare(Int2Dir.UpRight);

        bool IsSquare(Int2 corner) => grid.ColorAt(pos + corner) == color
            && grid.ColorAt(pos.Add(corner.x, 0)) == color && grid.ColorAt(pos.Add(0, corner.y)) == color;
    }

    /// <summary>Whether the neighbour in that step, swapped into the cell, would stand in a line of three.</summary>
    public static bool SwapMakesLine(this IColorGrid grid, Int2 pos, Int2 step)
    {
        var color = grid.ColorAt(pos + step);
        return grid.RunLength(pos, -step, color) >= OthersInALine || grid.CompletesLine(pos, step.Across, color);
    }

    private static bool CompletesLine(this IColorGrid grid, Int2 pos, Int2 axis, int color) =>
        grid.RunLength(pos, axis, color) + grid.RunLength(pos, -axis, color) >= OthersInALine;
}
