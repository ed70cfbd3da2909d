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
    /// The holes within the board: the absent cells closed in by present ones, and the slots one cell wide between two present
    /// cells of a row or a column, such as a lane that splits the board in two, where a sliver of the picture behind would read
    /// as a fault. A wider bay that opens to the board's edge shows what lies behind the board, as the space beyond it does,
    /// and so does a bay one cell wide, however deep and whether or not it turns, that is closed at one end and opens onto that
    /// space at the other: the frame follows it in, and a strip of the board's ground there would read as cells left unfilled.
    /// </summary>
    public IEnumerable<Int2> Gaps
    {
        get
        {
            var open = Open();
            var absent = Absent().ToList();
            var bays = absent.Where(cell => open[cell.x, cell.y] && Beside(cell) == 3).SelectMany(Bay).ToHashSet();
            return absent.Where(cell => !open[cell.x, cell.y] || (IsSlot(cell) && !bays.Contains(cell)));
        }
    }

    /// <summary>
    /// The holes closed in by the board that are one cell wide all through: a lone cell, or a run of cells, straight or turning,
    /// no four of which make a square. The board's ground laid in one reads as tiles left empty inside the frame rather than
    /// a way through the board, so the picture behind shows more there than in a wider hole.
    /// </summary>
    public IReadOnlySet<Int2> NarrowHoles
    {
        get
        {
            var open = Open();
            var closed = Absent().Where(cell => !open[cell.x, cell.y]).ToHashSet();
            var narrow = new HashSet<Int2>();
            var left = new HashSet<Int2>(closed);
            while (left.Count > 0)
            {
                var hole = new List<Int2> { left.First() };
                left.Remove(hole[0]);
                for (var i = 0; i < hole.Count; i++)
                {
                    foreach (var side in Sides(hole[i]).Where(left.Remove))
                        hole.Add(side);
                }

                if (!hole.Any(cell => closed.Contains(cell + new Int2(1, 0)) && closed.Contains(cell + new Int2(0, 1))
                        && closed.Contains(cell + new Int2(1, 1))))
                    narrow.UnionWith(hole);
            }

            return narrow;
        }
    }

    private IEnumerable<Int2> Absent() => Enumerable.Range(0, row)
        .SelectMany(y => Enumerable.Range(0, col).Select(x => new Int2(x, y)))
        .Where(cell => nodes[cell.x, cell.y] is null);

    /// <summary>Which absent cells the space round the grid reaches, going from one absent cell to the next beside it.</summary>
    private bool[,] Open()
    {
        var open = new bool[col, row];
        var reached = new Queue<Int2>();
        for (var x = 0; x < col; x++)
        {
            Reach(new Int2(x, 0));
            Reach(new Int2(x, row - 1));
        }

        for (var y = 0; y < row; y++)
        {
            Reach(new Int2(0, y));
            Reach(new Int2(col - 1, y));
        }

        while (reached.TryDequeue(out var cell))
        {
            foreach (var side in Sides(cell))
                Reach(side);
        }

        return open;

        void Reach(Int2 cell)
        {
            if (cell.x < 0 || cell.x >= col || cell.y < 0 || cell.y >= row || open[cell.x, cell.y] || nodes[cell.x, cell.y] is not null)
                return;

            open[cell.x, cell.y] = true;
            reached.Enqueue(cell);
        }
    }

    /// <summary>
    /// The cells of the bay one cell wide whose closed end is the given cell, from there out to the last cell with present cells
    /// on two sides, before it opens onto wider space or off the grid.
    /// </summary>
    private IEnumerable<Int2> Bay(Int2 end)
    {
        var (from, cell) = (end, end);
        yield return end;
        while (true)
        {
            var next = Sides(cell).First(side => side != from && this[side.x, side.y] is null);
            if (next.x < 0 || next.x >= col || next.y < 0 || next.y >= row || Beside(next) < 2)
                yield break;

            yield return next;
            if (Beside(next) == 3)
                yield break;

            (from, cell) = (cell, next);
        }
    }

    /// <summary>How many of the four cells beside a cell are present.</summary>
    private int Beside(Int2 cell) => Sides(cell).Count(side => this[side.x, side.y] is not null);

    private static Int2[] Sides(Int2 cell) =>
        [cell + new Int2(1, 0), cell + new Int2(-1, 0), cell + new Int2(0, 1), cell + new Int2(0, -1)];

    private bool IsSlot(Int2 cell) =>
        (this[cell.x - 1, cell.y] is not null && this[cell.x + 1, cell.y] is not null)
        || (this[cell.x, cell.y - 1] is not null && this[cell.x, cell.y + 1] is not null);

    /// <summary>The cells that are present round the lower left corner of a cell.</summary>
    public Quadrants Around(int x, int y) =>
        (this[x - 1, y - 1] is null ? 0 : Quadrants.LeftDown) | (this[x - 1, y] is null ? 0 : Quadrants.LeftUp)
        | (this[x, y] is null ? 0 : Quadrants.RightUp) | (this[x, y - 1] is null ? 0 : Quadrants.RightDown);
}

/// <summary>The four cells that meet at a point of the lattice.</summary>
[Flags]
public enum Quadrants { None = 0, LeftDown = 1, LeftUp = 2, RightUp = 4, RightDown = 8, All = 15 }
