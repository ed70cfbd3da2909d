/*
 * Checks the meshes that frame a board, and which empty cells NodeGraph counts as gaps. The
 * Outline helpers turn a mesh into pairs of rectangles, the area drawn and the part of the picture
 * used, so that expectations can be written in whole cells. Boards for the gap tests are drawn as
 * text and read by Sketched, whose marks hold the expected answer while the graph is told only
 * which cells are present.
 */
namespace Kestal.Tests.Match;

public class MeshGeneratorTests
{
    /// <summary>
    /// The two pictures lie far apart and measure 3 by 3 and 2 by 2 units, so a quad's coordinates
    /// tell both which picture it uses and which piece of it.
    /// </summary>
    private static readonly Rect Big = new(0, 0, 3, 3);
    private static readonly Rect Small = new(10, 10, 2, 2);

    /// <summary>
    /// The quads are centred on the corners of the cell, not on the cell: the one from (-0.5, -0.5)
    /// to (0.5, 0.5) surrounds the corner (0, 0) and shows the lower left piece of the big picture.
    /// </summary>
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
        // Index 4 is the cell (1, 1), so the ring is a 3 by 3 board without its middle.
        var ring = Enumerable.Range(0, 9).Where(i => i != 4).Select(i => new Int2(i % 3, i / 3));

        var quarters = Outline(new NodeGraph(3, 3, ring), DrawSchema.OuterEdge).Where(quad => Small.Overlaps(quad.Uv)).ToList();

        Assert.Equal(4, quarters.Distinct().Count());
        // Each unit of the small picture fills half a cell of the hole, which begins at (1, 1).
        // The piece at (11, 10) therefore has to lie at (1.5, 1). A turned picture would break
        // this match.
        Assert.All(quarters, quad => Assert.Equal(new Rect(Vector2.One + ((quad.Uv.Min - Small.Min) / 2), new(0.5f)), quad.Area));
    }

    /// <summary>
    /// A block of 2 by 2 cells has 9 corner points, 8 on its rim and 1 inside. Only the mask schema
    /// combined with the full mode draws a quad on the inner one.
    /// </summary>
    [Theory]
    [InlineData(DrawSchema.OuterEdge, FillMeshMode.HaveCornerValueAndFull, 8)]
    [InlineData(DrawSchema.Mask, FillMeshMode.HaveCornerValue, 8)]
    [InlineData(DrawSchema.Mask, FillMeshMode.HaveCornerValueAndFull, 9)]
    public void OnlyAFullMaskCoversTheInside(DrawSchema schema, FillMeshMode mode, int quads) =>
        Assert.Equal(quads, Outline(new NodeGraph(2, 2, [(0, 0), (0, 1), (1, 0), (1, 1)]), schema, mode).Count);

    /// <summary>Drawn from the top row down: a cell is present (#), absent (.), or absent and a hole of the board (o).</summary>
    [Theory]
    [InlineData("#.#|#.#|###")]
    [InlineData("###|#o#|###")]
    [InlineData("###|ooo|###")]
    [InlineData("#..|#..|###")]
    [InlineData(".##|###|##.")]
    [InlineData("#..#|#.##|####|..##")]
    [InlineData("#####|#ooo#|##o##|#####")]
    [InlineData("#..#|#..#|####")]
    [InlineData("#.#|.#.|#.#")]
    [InlineData("...|#.#|###")]
    [InlineData("#o#|#o#|#o#")]
    [InlineData("###|.o.|.#.|###")]
    [InlineData("#####|o.o.o|#.#.#|#####")]
    [InlineData("###|#o#|#o#|###|#.#|#.#|#.#")]
    [InlineData("####|#.##|#...|####")]
    [InlineData(".####|....#|.####")]
    [InlineData("..###|..ooo|..###")]
    [InlineData("#####|o.o.o|#.#.#|#.#.#|#####")]
    public void HolesAndSlotsThroughTheBoardAreGapsButBaysOneCellWideInTheOutlineAreNot(string sketch)
    {
        var (graph, cells) = Sketched(sketch);
        // The order counts too: gaps are expected from the bottom row up, and from left to right
        // within a row.
        Assert.Equal(cells.Where(cell => cell.Mark == 'o').Select(cell => cell.Cell), graph.Gaps);
    }

    /// <summary>Drawn as for the gaps, with the holes that let the picture behind show more marked (*).</summary>
    [Theory]
    [InlineData("###|#*#|###")]
    [InlineData("#####|#***#|#####")]
    [InlineData("###|#*#|#*#|###|#.#|#.#|#.#")]
    [InlineData("#####|#***#|##*##|#####")]
    [InlineData("#####|##*##|#***#|##*##|#####")]
    [InlineData("#.###|####.|#*#*#|###*#|#####")]
    [InlineData("####|#oo#|#oo#|####")]
    [InlineData("#####|#ooo#|#oo##|#####")]
    [InlineData("#####|#*###|#####|#ooo#|#ooo#|#####")]
    [InlineData("#o#|#o#|#o#")]
    [InlineData("###|ooo|###")]
    [InlineData("#####|o.o.o|#.#.#|#####")]
    public void OnlyHolesOneCellWideClosedInByTheBoardLetThePictureShowMore(string sketch)
    {
        var (graph, cells) = Sketched(sketch);
        var generator = new MeshGenerator(graph);
        generator.Init(1, Big, Small, DrawSchema.OuterEdge);
        // The two shades differ only in opacity, so a quad's colour tells which kind of gap it was
        // taken for.
        var (gapShade, narrowShade) = (Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0.2f));

        var mesh = generator.MakeBorderMesh(Vector3.Zero, FillMeshMode.HaveCornerValue, gapShade, narrowShade);

        var marks = cells.ToDictionary(cell => cell.Cell, cell => cell.Mark);
        // Both marks are gaps to the graph. The distinction between them is made by the generator,
        // through the shade.
        Assert.Equal(cells.Where(cell => cell.Mark is 'o' or '*').Select(cell => cell.Cell), graph.Gaps);
        // Gap quads come first in the mesh, in the order of graph.Gaps, with four vertices each.
        // One vertex per quad is enough to read its shade.
        var gapColours = mesh.Colors.Chunk(4).Take(graph.Gaps.Count()).Select(quad => quad[0]);
        Assert.Equal(graph.Gaps.Select(gap => marks[gap] == '*' ? narrowShade : gapShade), gapColours);
    }

    [Fact]
    public void AGapIsShadedWithTheMiddleOfTheBigPictureUnderTheFrame()
    {
        var graph = new NodeGraph(3, 3, Enumerable.Range(0, 9).Where(i => i != 4).Select(i => new Int2(i % 3, i / 3)));
        var generator = new MeshGenerator(graph);
        generator.Init(1, Big, Small, DrawSchema.OuterEdge);
        var shade = Color.White.WithAlpha(0.5f);

        // The offset is subtracted from the positions: the hole from (1, 1) to (2, 2) is moved to
        // lie around the origin, from -0.5 to 0.5.
        var mesh = generator.MakeBorderMesh(new Vector3(1.5f, 1.5f, 0), FillMeshMode.HaveCornerValue, shade);

        // The shade is the first quad, so the frame's quads, which follow in the mesh, are drawn
        // over it. Its picture is the middle unit of the big one.
        Assert.Equal((new Rect(-0.5f, -0.5f, 1, 1), new Rect(1, 1, 1, 1)), Outline(mesh)[0]);
        Assert.All(mesh.Colors.Take(4), colour => Assert.Equal(shade, colour));
        Assert.All(mesh.Colors.Skip(4), colour => Assert.Equal(Color.White, colour));
        // The same graph without a shade has one quad fewer, so the shade adds its own quad and
        // replaces none of the frame's.
        Assert.Equal(Outline(mesh).Count - 1, Outline(graph, DrawSchema.OuterEdge).Count);
    }

    /// <summary>
    /// The graph of a sketch drawn as for <see cref="HolesAndSlotsThroughTheBoardAreGapsButBaysOneCellWideInTheOutlineAreNot"/>,
    /// and its marks.
    /// </summary>
    private static (NodeGraph Graph, List<(char Mark, Int2 Cell)> Cells) Sketched(string sketch)
    {
        // The sketch is written from the top row down while y counts up, so the rows are reversed:
        // in "#.#|###" the full row is y = 0.
        var rows = sketch.Split('|').Reverse().ToArray();
        var cells = rows.SelectMany((line, y) => line.Select((mark, x) => (Mark: mark, Cell: new Int2(x, y)))).ToList();
        // Only # cells are passed on, so the graph has to find the gaps by itself. The width is
        // taken from the bottom row, so all rows must be equally long.
        return (new NodeGraph(rows[0].Length, rows.Length, cells.Where(cell => cell.Mark == '#').Select(cell => cell.Cell)), cells);
    }

    private static List<(Rect Area, Rect Uv)> Outline(NodeGraph graph, DrawSchema schema, FillMeshMode mode = default)
    {
        var generator = new MeshGenerator(graph);
        generator.Init(1, Big, Small, schema);
        return Outline(generator.MakeBorderMesh(Vector3.Zero, mode));
    }

    private static List<(Rect Area, Rect Uv)> Outline(Mesh mesh)
    {
        // Every four vertices make one quad, reduced to the box around them. The order of the
        // corners within a quad is lost, so these lists cannot show it.
        return [.. mesh.Positions.Select(point => point.XY()).Chunk(4).Select(Span).Zip(mesh.Uvs.Chunk(4).Select(Span))];

        static Rect Span(Vector2[] corners) => Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
