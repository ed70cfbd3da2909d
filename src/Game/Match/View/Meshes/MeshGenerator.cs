namespace Kestal.Match;

public enum DrawSchema { OuterEdge, InnerEdge, Mask }

public enum FillMeshMode { HaveCornerValue, HaveCornerValueAndFull }

/// <summary>Outlines a set of cells: each point of the lattice gets the quads that suit the four cells round it.</summary>
public sealed class MeshGenerator(NodeGraph graph)
{
    /// <summary>How far the hollow corners of the soft frame reach past their point, in cells.</summary>
    private const float SoftOverlap = 0.02f;

    private static readonly Rect FullCell = Rect.Around(Vector2.Zero, Vector2.One);

    /// <summary>By the value of <see cref="Quadrants"/>: the outer picture's part, and a hollow's empty cells.</summary>
    private static readonly (Int2 Part, Dir[] Hollows)[] Cases =
    [
        ((1, 1), []),
        ((2, 2), []),
        ((2, 0), []),
        ((2, 1), []),
        ((0, 0), []),
        ((0, 0), [Dir.UpLeft, Dir.DownRight]),
        ((1, 0), []),
        ((0, 2), [Dir.DownRight]),
        ((0, 2), []),
        ((1, 2), []),
        ((2, 0), [Dir.DownLeft, Dir.UpRight]),
        ((0, 0), [Dir.UpRight]),
        ((0, 1), []),
        ((2, 0), [Dir.UpLeft]),
        ((2, 2), [Dir.DownLeft]),
    ];

    private float unitSize = 1;
    private UVMapping _mapping;
    private DrawSchema _schema;

    /// <summary>Sets the size of a cell, the places of the big and the small picture in their texture, and the style.</summary>
    public void Init(float size, Rect uv1, Rect uv2, DrawSchema schema) =>
        (unitSize, _mapping, _schema) = (size, new UVMapping(uv1, uv2), schema);

    /// <param name="gapShade">
    /// When it is not clear, the holes and notches inside the outline are laid first with the middle of the outer picture in
    /// this tint, so that what lies behind the board shows through them only dimly.
    /// </param>
    /// <param name="narrowHoleShade">
    /// The tint of the holes one cell wide closed in by the board (<see cref="NodeGraph.NarrowHoles"/>), where the gap's tint
    /// would read as dark tiles in a frame rather than a way through the board; the gap's tint when not given.
    /// </param>
    public Mesh MakeBorderMesh(Vector3 origin, FillMeshMode mode, Color gapShade = default, Color? narrowHoleShade = null)
    {
        var mesh = new Mesh();
        var narrow = gapShade.A > 0 && narrowHoleShade is not null ? graph.NarrowHoles : new HashSet<Int2>();
        foreach (var gap in gapShade.A > 0 ? graph.Gaps : [])
        {
            var min = (new Vector2(gap.x, gap.y) * unitSize) - origin.XY();
            var shade = narrow.Contains(gap) ? narrowHoleShade ?? gapShade : gapShade;
            mesh.AddQuad(new Rect(min, new Vector2(unitSize)), _mapping.Outer((1, 1)), shade);
        }

        for (var c = 0; c <= graph.Col; c++)
        {
            for (var r = 0; r <= graph.Row; r++)
            {
                foreach (var (quad, uv) in QuadsFor(graph.Around(c, r), mode))
                {
                    var min = ((new Vector2(c, r) + quad.Min) * unitSize) - origin.XY();
                    mesh.AddQuad(new Rect(min, quad.Size * unitSize), uv, Color.White);
                }
            }
        }

        return mesh;
    }

    /// <summary>One quad for each present cell.</summary>
    public Mesh MakeCellMesh()
    {
        var mesh = new Mesh();
        for (var c = 0; c < graph.Col; c++)
        {
            foreach (var r in Enumerable.Range(0, graph.Row).Where(r => graph[c, r] is not null))
                mesh.AddQuad(new Rect(new Vector2(c, r) * unitSize, new Vector2(unitSize)), new Rect(0, 0, 1, 1), Color.White);
        }

        return mesh;
    }

    private (Rect Quad, Rect Uv)[] QuadsFor(Quadrants present, FillMeshMode mode)
    {
        if (present == Quadrants.None)
            return [];
        if (present == Quadrants.All)
            return mode == FillMeshMode.HaveCornerValueAndFull && _schema != DrawSchema.OuterEdge ? [(FullCell, default)] : [];

        var (part, hollows) = Cases[(int)present];
        return hollows.Length == 0 || _schema == DrawSchema.Mask
            ? [(FullCell, _mapping.Outer(part))]
            : Array.ConvertAll(hollows, HollowCorner);
    }

    /// <summary>The quarter of an empty cell that touches the point.</summary>
    private (Rect Quad, Rect Uv) HollowCorner(Dir towards)
    {
        var outward = TransformUtil.DirToVector(towards);
        var (near, far) = (-outward * (_schema == DrawSchema.InnerEdge ? SoftOverlap : 0), outward / 2);
        var part = new Int2(outward.X > 0 ? 0 : 1, outward.Y > 0 ? 0 : 1);
        return (Rect.FromCorners(Vector2.Min(near, far), Vector2.Max(near, far)), _mapping.Inner(part));
    }
}
