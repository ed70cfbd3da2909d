namespace Kestal.Tests.Match;

public class MeshGeneratorTests
{
    private static readonly Rect Big = new(0, 0, 3, 3);
    private static readonly Rect Small = new(10, 10, 2, 2);

    [Fact]
    public void OneCellIsFramedByTheFourCornersOfTheBigPicture() => Assert.Equal(
        [
            (new Rect(-0.5f, -0.5f, 1, 1), new Rect(0, 0, 1, 1)),
            (new Rect(-0.5f, 0.5f, 1, 1), new Rect(0, 2, 1, 1)),
            (new Rect(0.5f, -0.5f, 1, 1), new Rect(2, 0, 1, 1)),
            (new Rect(0.5f, 0.5f, 1, 1), new Rect(2, 2, 1, 1)),
        ],
        Outline(new NodeGraph(1, 1, [(0, 0)]), DrawSchema.OuterEdge));

    [Fact]
    public void AHoleIsTiledByTheSmallPictureUnturned()
    {
        var ring = Enumerable.Range(0, 9).Where(i => i != 4).Select(i => new Int2(i % 3, i / 3));

        var quarters = Outline(new NodeGraph(3, 3, ring), DrawSchema.OuterEdge).Where(quad => Small.Overlaps(quad.Uv)).ToList();

        Assert.Equal(4, quarters.Distinct().Count());
        Assert.All(quarters, quad => Assert.Equal(new Rect(Vector2.One + ((quad.Uv.Min - Small.Min) / 2), new(0.5f)), quad.Area));
    }

    [Theory]
    [InlineData(DrawSchema.OuterEdge, FillMeshMode.HaveCornerValueAndFull, 8)]
    [InlineData(DrawSchema.Mask, FillMeshMode.HaveCornerValue, 8)]
    [InlineData(DrawSchema.Mask, FillMeshMode.HaveCornerValueAndFull, 9)]
    public void OnlyAFullMaskCoversTheInside(DrawSchema schema, FillMeshMode mode, int quads) =>
        Assert.Equal(quads, Outline(new NodeGraph(2, 2, [(0, 0), (0, 1), (1, 0), (1, 1)]), schema, mode).Count);

    private static List<(Rect Area, Rect Uv)> Outline(NodeGraph graph, DrawSchema schema, FillMeshMode mode = default)
    {
        var generator = new MeshGenerator(graph);
        generator.Init(1, Big, Small, schema);
        var mesh = generator.MakeBorderMesh(Vector3.Zero, mode);
        return [.. mesh.Positions.Select(point => point.XY()).Chunk(4).Select(Span).Zip(mesh.Uvs.Chunk(4).Select(Span))];

        static Rect Span(Vector2[] corners) => Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
