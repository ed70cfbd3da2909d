namespace Kestal.Match;

/// <summary>A present cell of a <see cref="NodeGraph"/>.</summary>
public sealed record Node(int x, int y);

/// <summary>Which cells of a grid are present.</summary>
public sealed class NodeGraph(int col, int row)
{
    private readonly Node?[,] nodes = new Node?[col, row];

    public NodeGraph(int col, int row, IEnumerable<Int2> cells)
        : this(col, row)
    {
        foreach (var (x, y) in cells)
            nodes[x, y] = new Node(x, y);
    }

    public int Col => col;

    public int Row => row;

    /// <summary>Null for an absent cell, and outside the grid.</summary>
    public Node? this[int x, int y]
    {
        get => x >= 0 && x < col && y >= 0 && y < row ? nodes[x, y] : null;
        set => nodes[x, y] = value;
    }

    public Node? LeftNode(int x, int y) => this[x - 1, y];

    public Node? BottomNode(int x, int y) => this[x, y - 1];

    /// <summary>
    /// The absent cells with present ones on both sides of them, in their row or in their column: the holes and the notches
    /// that lie within the board's outline.
    /// </summary>
    public IEnumerable<Int2> Gaps => Enumerable.Range(0, row)
        .SelectMany(y => Enumerable.Range(0, col).Select(x => new Int2(x, y)))
        .Where(cell => nodes[cell.x, cell.y] is null && (IsBetween(cell, (1, 0)) || IsBetween(cell, (0, 1))));

    /// <summary>The cells that are present round the lower left corner of a cell.</summary>
    public Quadrants Around(int x, int y) =>
        (this[x - 1, y - 1] is null ? 0 : Quadrants.LeftDown) | (this[x - 1, y] is null ? 0 : Quadrants.LeftUp)
        | (this[x, y] is null ? 0 : Quadrants.RightUp) | (this[x, y - 1] is null ? 0 : Quadrants.RightDown);

    private bool IsBetween(Int2 cell, Int2 step) => IsPresentOnWayFrom(cell, step) && IsPresentOnWayFrom(cell, -step);

    private bool IsPresentOnWayFrom(Int2 cell, Int2 step)
    {
        for (var at = cell + step; at.x >= 0 && at.x < col && at.y >= 0 && at.y < row; at += step)
        {
            if (nodes[at.x, at.y] is not null)
                return true;
        }

        return false;
    }
}

/// <summary>The four cells that meet at a point of the lattice.</summary>
[Flags]
public enum Quadrants { None = 0, LeftDown = 1, LeftUp = 2, RightUp = 4, RightDown = 8, All = 15 }
