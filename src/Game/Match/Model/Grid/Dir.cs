namespace Kestal.Match;

/// <summary>The eight directions on the board.</summary>
public enum Dir { None = -1, Up, Right, Down, Left, UpRight, UpLeft, DownRight, DownLeft }

/// <summary>One step in each direction.</summary>
public static class Int2Dir
{
    public static readonly Int2 Up = new(0, 1);
    public static readonly Int2 Right = new(1, 0);
    public static readonly Int2 Down = new(0, -1);
    public static readonly Int2 Left = new(-1, 0);
    public static readonly Int2 UpRight = new(1, 1);
    public static readonly Int2 UpLeft = new(-1, 1);
    public static readonly Int2 DownRight = new(1, -1);
    public static readonly Int2 DownLeft = new(-1, -1);

    /// <summary>The four straight steps, in the order in which a cell's neighbours are searched.</summary>
    public static IReadOnlyList<Int2> Sides { get; } = [Left, Right, Up, Down];

    /// <summary>The direction of a straight step; none for any other.</summary>
    public static Dir DirOf(Int2 step) => step switch
    {
        (0, 1) => Dir.Up,
        (1, 0) => Dir.Right,
        (0, -1) => Dir.Down,
        (-1, 0) => Dir.Left,
        _ => Dir.None,
    };
}
