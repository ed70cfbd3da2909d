/*
 * Checks three visual add-ons on a test canvas: a gradation that recolours mesh vertices, a skew
 * that bends a transform's conversions, and a switcher that picks a sprite by key. The gradation
 * tests compare vertex colours, taken from a component's current mesh or from a bare quad handed
 * to Modify. The skew test converts a point to world space and back, and the switcher test reads
 * both the log and the image.
 */
namespace Kestal.Tests.UI;

public sealed class ImagingTests : CanvasTest
{
    [Fact]
    public void AGradationRunsAcrossAWholeGraphicAndSurvivesAnEmptyOne()
    {
        var text = Add(new Text { Content = "" }, new Gradation { isMid = false });
        Assert.Empty(text.CurrentMesh().Colors);

        // White is the start colour, and two of the quad's four vertices take the end colour, so
        // the order of the vertices matters here.
        var image = Add(new Image(), new Gradation { isMid = false, color = Color.Red });
        Assert.Equal([Color.White, Color.Red, Color.Red, Color.White], image.CurrentMesh().Colors);
    }

    [Fact]
    public void AGradationWithoutExtentKeepsTheStartColour()
    {
        // The quad is 10 wide and 0 high, so a share of its height cannot be worked out.
        var flat = Mesh.Quad(new Rect(0, 0, 10, 0), default);
        new Gradation { isMid = false, color = Color.Red }.Modify(flat);
        Assert.All(flat.Colors, color => Assert.Equal(Color.White, color));
    }

    [Fact]
    public void AGradationColoursTheCentreLineOfEachLetter()
    {
        var mesh = Add(new Text { Content = "a bc" }, new Gradation { color = Color.Red }).CurrentMesh();
        // Three letters have a mesh and the space has none: 6 vertices, 4 triangles and 2 red
        // centre vertices a letter give 18, 36 and 6.
        Assert.Equal((18, 12 * 3, 6), (mesh.Positions.Count, mesh.Indices.Count, mesh.Colors.Count(color => color == Color.Red)));
    }

    [Fact]
    public void ASkewMovesPointsByTheirHeightUntilItIsRemoved()
    {
        var skew = new SceneObject("Piece", Canvas).AddComponent<Skew>();
        var (piece, point) = (skew.Transform, new Vector3(1, 2, 0));
        skew.SetSkewVec(new Vector3(0.5f, 0, 1));
        // The height 2 times the vector is added to the point: (1 + 2 * 0.5, 2, 0 + 2 * 1) = (2,
        // 2, 2).
        Assert.Equal(new Vector3(2, 2, 2), piece.ToWorld(point) - piece.Position);
        Assert.Equal(point, piece.ToLocal(piece.ToWorld(point)));

        skew.DestroyNow();
        Assert.Equal(point, piece.ToWorld(point) - piece.Position);
    }

    [Fact]
    public void ASwitcherShowsTheFirstSpriteOfAKeyAndKeepsItForAnUnknownOne()
    {
        var (first, second) = (new Sprite(Texture.White), new Sprite(Texture.White));
        var switcher = Add(new ImageSwitcher { image = Add(new Image()) });
        switcher.configs = [new() { key = "a", sprite = first }, new() { key = "a", sprite = second }];
        switcher.key = "a";

        Assert.Contains("not have sprite with key b", TestGame.LogOf(() => switcher.key = "b").Single().Message);
        // The key falls back to "a", and the choice shows in ShownSprite while the image's own
        // Sprite stays null.
        Assert.Equal(("a", first, null), (switcher.key, switcher.image.ShownSprite, switcher.image.Sprite));
    }
}
