namespace Kestal.Match;

/// <summary>A graphic shaped after cells of the board. The board's middle is its origin.</summary>
public abstract class CellGraphic : Graphic
{
    /// <summary>The side of a cell in canvas units.</summary>
    public float cellSize;

    public Mesh Quads { get; protected set; } = new();

    protected void Outline(int col, int row, IEnumerable<Int2> poses, UVMapping pictures, DrawSchema schema, FillMeshMode mode)
    {
        var generator = new MeshGenerator(new NodeGraph(col, row, poses));
        generator.Init(cellSize, pictures.outer, pictures.inner, schema);
        Quads = generator.MakeBorderMesh(new Vector3(col, row, 0) * cellSize / 2, mode);
    }

    protected override void BuildMesh(Mesh mesh)
    {
        foreach (var (position, uv) in Quads.Positions.Zip(Quads.Uvs))
            mesh.AddVertex(position, uv, Color);
        mesh.Indices.AddRange(Quads.Indices);
    }
}
