namespace Kestal.Match;

/// <summary>A cell coordinate: x is the column from the left, y the row from the bottom.</summary>
public readonly record struct Int2(int x, int y) : IAuthoredValue<Int2>
{
    /// <summary>The widest board on which every cell has an <see cref="Id"/> of its own.</summary>
    public const int MaxColumns = 12;

    /// <summary>Orders cells row by row from the bottom, each row from the left.</summary>
    public int Id => x + (MaxColumns * y);

    /// <summary>For a step, one of the two steps at right angles to it.</summary>
    public Int2 Across => new(y, x);

    /// <summary>Content writes a cell as [column, row].</summary>
    public static Int2 Read(DataNode node, DataBinder binder) => node.Items.Count == 2
        ? new Int2((int)node.Items[0].Number, (int)node.Items[1].Number)
        : throw node.Error("Expected a cell as [column, row].");

    public static implicit operator Int2((int x, int y) cell) => new(cell.x, cell.y);

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);

    public static Int2 operator -(Int2 a) => new(-a.x, -a.y);

    public static Int2 operator *(Int2 a, int factor) => new(a.x * factor, a.y * factor);

    public Int2 Add(int ax, int ay) => new(x + ax, y + ay);

    public Int2 Up() => Add(0, 1);

    public Int2 Down() => Add(0, -1);

    public Int2 Left() => Add(-1, 0);

    public Int2 Right() => Add(1, 0);

    public Int2 UpLeft() => Add(-1, 1);

    public Int2 UpRight() => Add(1, 1);

    public Int2 DownLeft() => Add(-1, -1);

    public Int2 DownRight() => Add(1, -1);

    /// <summary>The neighbour in that direction; this cell itself for no direction.</summary>
    public Int2 ToDir(Dir dir) => dir switch
    {
        Dir.Up => Up(),
        Dir.Right => Right(),
        Dir.Down => Down(),
        Dir.Left => Left(),
        Dir.UpRight => UpRight(),
        Dir.UpLeft => UpLeft(),
        Dir.DownRight => DownRight(),
        Dir.DownLeft => DownLeft(),
        _ => this,
    };

    public override int GetHashCode() => y + (x << 8);

    public override string ToString() => FormattableString.Invariant($"({x},{y})");
}
