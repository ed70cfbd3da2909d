namespace Kestal.Match;

/// <summary>The grid of a level: finds the cell entity at a coordinate. Holes and places outside it answer null.</summary>
public sealed class Slots(int col, int row)
{
    public int Col => col;

    public int Row => row;

    public int Count => list.Length;

    /// <summary>Every place, row by row from the bottom.</summary>
    public SlotEntity?[] list { get; private init; } = new SlotEntity?[col * row];

    /// <summary>The cells that exist, row by row from the bottom.</summary>
    public IEnumerable<SlotEntity> Cells => list.OfType<SlotEntity>();

    public SlotEntity? this[int x, int y]
    {
        get => IsValid(x, y) ? list[x + (y * col)] : null;
        set => list[IsValid(x, y) ? x + (y * col) : throw new ArgumentOutOfRangeException(nameof(x), $"({x},{y})")] = value;
    }

    public SlotEntity? this[Int2 pos]
    {
        get => this[pos.x, pos.y];
        set => this[pos.x, pos.y] = value;
    }

    public SlotEntity? this[int index] => index >= 0 && index < list.Length ? list[index] : null;

    /// <summary>Sorts cells row by row from the bottom, each row from the left.</summary>
    public static void Sort(List<SlotEntity> slots) => slots.Sort((a, b) => a.slotPosition.pos.Id - b.slotPosition.pos.Id);

    public bool IsValid(int x, int y) => x >= 0 && x < col && y >= 0 && y < row;

    public bool IsValid(Int2 pos) => IsValid(pos.x, pos.y);

    /// <summary>Whether both lie in the grid and share a side.</summary>
    public bool IsAdjoin(Int2 a, Int2 b) => IsValid(a) && IsValid(b) && Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;

    /// <summary>A second grid over the same cell entities.</summary>
    public Slots Clone() => new(col, row) { list = [.. list] };
}
