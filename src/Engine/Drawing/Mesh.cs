namespace Kestal.Engine;

/// <summary>Triangles with texture coordinates and colours. Clearing and refilling it allocates nothing.</summary>
public sealed class Mesh : IAsset
{
    public List<Vector3> Positions { get; } = [];

    /// <summary>One to a vertex, from (0, 0) at the texture's bottom left to (1, 1); or none.</summary>
    public List<Vector2> Uvs { get; } = [];

    /// <summary>Where a material's second picture lies; none when that is the same as <see cref="Uvs"/>.</summary>
    public List<Vector2> SecondUvs { get; } = [];

    /// <summary>One to a vertex, or none for white.</summary>
    public List<Color> Colors { get; } = [];

    /// <summary>Three to a triangle, clockwise when seen from the front.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>A square of side 1 around the origin that shows a whole texture.</summary>
    public static Mesh UnitQuad() => Quad(Rect.Around(Vector2.Zero, Vector2.One), new Rect(0, 0, 1, 1));

    public static Mesh Quad(Rect area, Rect uv)
    {
        var mesh = new Mesh();
        mesh.AddQuad(area, uv, Color.White);
        return mesh;
    }

    public void Clear()
    {
        Positions.Clear();
        Uvs.Clear();
        SecondUvs.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    /// <returns>The new vertex's index.</returns>
    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        Positions.Add(position);
        Uvs.Add(uv);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    /// <summary>Joins four vertices, given clockwise, with two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d) => Indices.AddRange([a, b, c, c, d, a]);

    public void AddQuad(Rect area, Rect uv, Color color) =>
        AddQuad(area.Center.WithZ(), new Vector3(area.Width / 2, 0, 0), new Vector3(0, area.Height / 2, 0), uv, color);

    /// <summary>Adds a quad from its centre and the vectors to the middles of its right and top edges.</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up, Rect uv, Color color) =>
        AddQuad(
            AddVertex(center - right - up, uv.Min, color),
            AddVertex(center - right + up, new Vector2(uv.X, uv.YMax), color),
            AddVertex(center + right + up, uv.Max, color),
            AddVertex(center + right - up, new Vector2(uv.XMax, uv.Y), color));
}
