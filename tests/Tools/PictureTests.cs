/*
 * Checks how SVG drawings become sprites and atlas textures. Each test writes a few drawings into
 * a temporary SampleContent, has them packed, then loads sprites or an atlas by name and compares
 * sizes, pivots, textures or single pixels. The expected numbers rest on two pixels for each
 * drawing unit, so a 10 by 10 viewBox covers 20 by 20 pixels, and on pixel rows counted upwards
 * from the bottom, whereas SVG counts downwards from the top.
 */
using static Kestal.Tests.Tools.SampleContent;

namespace Kestal.Tests.Tools;

public sealed class PictureTests
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    [Fact]
    public void VariantsFillADrawingAndTheSharedPaintsItUses()
    {
        // Both files define a gradient called "paint". The shape "top" must keep the one from its
        // own file, filled from the row's main colour; a green pixel would mean that the sprite's
        // file had supplied it instead.
        using var content = new SampleContent(
            ("Art/paints.svg", Drawing("""
                <variants id="hues"><row name="red" main="#f00"/><row name="blue" main="#00f"/></variants>
                <linearGradient id="paint"><stop stop-color="{main}"/></linearGradient>
                <rect id="top" x="-5" y="-5" width="10" height="5" fill="url(#paint)"/>
                """)),
            ("Sprites/gems.svg", Drawing("""
                <defs><linearGradient id="paint"><stop stop-color="#0f0"/></linearGradient></defs>
                <symbol id="gem_{name}" viewBox="-5 -5 10 10" data-variants="hues" data-border="1 2"><use href="#top"/></symbol>
                """, """data-pivot="0.5 0" """)));
        var assets = content.Assets();

        // The sheet is named in two ways, bare and with its folder and extension, and both must
        // resolve.
        var (red, blue) = (Sprite(assets, "gems@gem_red"), Sprite(assets, "Sprites/gems.png@gem_blue"));

        // The shape covers only the upper half of the viewBox, so row 15 of 20 is painted and row
        // 5 stays transparent.
        Assert.Equal((Red, Blue, 0), (PixelOf(red, 10, 15), PixelOf(blue, 10, 15), PixelOf(red, 10, 5).A));
        Assert.Equal((new Vector2(10), new Vector2(0.5f, 0), new Vector4(1, 2, 1, 2)), (red.Size, red.Pivot, red.Border));
        // Two pixels left of the sprite's rectangle the edge colour must continue, so that
        // sampling at the border doesn't pick up transparency.
        Assert.Equal(Red, PixelOf(red, -2, 15));
    }

    [Fact]
    public void ASheetCanDrawOneSetOfPicturesIntoTheSheetOfEachVariantAndAnotherCanTakeOneRow()
    {
        using var content = new SampleContent(
            ("Art/cast.svg", Drawing("""<variants id="cast"><row name="7" skin="#f00"/><row name="8" skin="#00f"/></variants>""")),
            ("Npcs/faces.svg", Drawing(
                """<symbol id="face" viewBox="-2 -6 8 8"><rect x="-2" y="-6" width="8" height="8" fill="{skin}"/></symbol>""",
                """data-variants="cast" data-sheet="Npcs/{name}/rig/body" data-pivot="origin" """)),
            ("Npcs/8/rig/body.svg", Drawing(
                """<symbol id="skirt" viewBox="0 0 4 4"><rect width="4" height="4" fill="{skin}"/></symbol>""",
                """data-variants="cast:8" """)));
        var assets = content.Assets();

        // The face is declared once, yet must appear in the sheet of row 7 and in that of row 8,
        // which also holds a drawing of its own.
        var (red, blue) = (Sprite(assets, "Npcs/7/rig/body@face"), Sprite(assets, "Npcs/8/rig/body@face"));

        Assert.Equal((Red, Blue), (PixelOf(red, 3, 3), PixelOf(blue, 3, 3)));
        // The origin lies 2 of 8 units from the left and 6 of 8 from the top, hence a quarter of
        // the way from the left and from the bottom.
        Assert.Equal(new Vector2(0.25f, 0.25f), red.Pivot);
        Assert.Equal(Blue, PixelOf(Sprite(assets, "Npcs/8/rig/body@skirt"), 1, 1));
    }

    [Fact]
    public void TablesJoinedByAPlusGiveEveryRowOfTheFirstWithTheNextAndTheFirstFillsAMarkThatBothHave()
    {
        using var content = new SampleContent(
            ("Art/cast.svg", Drawing("""<variants id="cast"><row name="7" skin="#f00" main="#0f0"/></variants>""")),
            ("Me/looks.svg", Drawing("""
                <variants id="looks"><row name="1" main="#00f"/><row name="2" main="#f00"/></variants>
                <symbol id="portrait" viewBox="0 0 4 2">
                  <rect width="2" height="2" fill="{skin}"/><rect x="2" width="2" height="2" fill="{main}"/>
                </symbol>
                """, """data-variants="looks+cast:7" data-sheet="Me/{name}/atlas" """)));
        var assets = content.Assets();

        var (first, second) = (Sprite(assets, "Me/1/atlas@portrait"), Sprite(assets, "Me/2/atlas@portrait"));

        // Both tables have a main colour and the first wins: blue in row 1, red in row 2, never
        // the green of the second table. Pixel 6 falls in the right-hand rectangle, which spans
        // pixels 4 to 8.
        Assert.Equal(
            (Red, Blue, Red, Red),
            (PixelOf(first, 1, 1), PixelOf(first, 6, 1), PixelOf(second, 1, 1), PixelOf(second, 6, 1)));
    }

    [Fact]
    public void AFullAtlasGrowsPagesAndALargePictureHasItsOwn()
    {
        // Sizes run from 300 by 200 units for the first tile to 281 by 295 for the last, so no two
        // are alike.
        var tiles = Enumerable.Range(0, 20).Select(i => $"""<symbol id="t{i}" viewBox="0 0 {300 - i} {200 + 5 * i}"/>""");
        using var content = new SampleContent(
            ("Sprites/Main/main_atlas/tiles.svg", Drawing(string.Concat(tiles))),
            ("Sprites/Main/main_atlas/wide.svg", Drawing("", """viewBox="0 0 400 10" """)));

        var atlas = content.Assets().LoadAtlas("Main/main")!;

        // Twenty tiles and the wide drawing make 21 sprites, on two shared pages and one page for
        // the wide drawing alone.
        Assert.Equal((21, 3), (atlas.Sprites.Count, atlas.Textures.Count));
        Assert.Equal(new Vector2(800, 20), atlas["wide"]!.Texture.Size);
        Assert.All(atlas.Sprites, sprite =>
        {
            Assert.True(sprite.Uv.Min is { X: >= 0, Y: >= 0 } && sprite.Uv.Max is { X: <= 1, Y: <= 1 });
            // A sprite overlaps itself, so exactly one match means that no other sprite on its
            // page touches it.
            Assert.Single(atlas.Sprites, other => other.Texture == sprite.Texture && other.Rect.Overlaps(sprite.Rect));
        });
    }

    [Fact]
    public void PicturesOfAPageNameSharePagesApartFromTheRestOfTheirSheet()
    {
        using var content = new SampleContent(("Sprites/kit.svg", Drawing("""
            <symbol id="button" viewBox="0 0 40 20"><rect width="40" height="20" fill="red"/></symbol>
            <symbol id="glow" viewBox="0 0 16 16" data-page="soft"><rect width="16" height="16" fill="blue"/></symbol>
            <symbol id="lock" viewBox="0 0 10 12"><rect width="10" height="12" fill="red"/></symbol>
            <symbol id="rays" viewBox="0 0 24 24" data-page="soft"><rect width="24" height="24" fill="blue"/></symbol>
            """)));

        var atlas = content.Assets().LoadAtlas("kit")!;

        var (button, padlock, glow, rays) = (atlas["button"]!, atlas["lock"]!, atlas["glow"]!, atlas["rays"]!);
        Assert.Equal((2, button.Texture, glow.Texture), (atlas.Textures.Count, padlock.Texture, rays.Texture));
        // Each picture takes 8 pixels more than its size in both directions: 80 + 8 + 20 + 8 = 116
        // wide and 40 + 8 = 48 high for the first page, 32 + 8 + 48 + 8 = 96 and 48 + 8 = 56 for
        // the other.
        Assert.Equal((new Vector2(116, 48), new Vector2(96, 56)), (button.Texture.Size, glow.Texture.Size));
        Assert.Equal(
            (Red, Blue, Red, Blue),
            (PixelOf(button, 40, 20), PixelOf(glow, 16, 16), PixelOf(padlock, 10, 12), PixelOf(rays, 24, 24)));
    }

    [Fact]
    public void AChangeInTheLibraryRedrawsThePicturesThatUseIt()
    {
        using var content = new SampleContent(
            ("Npcs/faces.svg",
                Drawing("""<symbol id="7/npc_7" viewBox="0 0 2 2"><use href="#skin"/></symbol>""", """data-loose="true" """)));

        // Both rounds share one content folder and one packed folder, so a picture kept from the
        // red round would fail the blue one.
        foreach (var (paint, color) in new[] { ("red", Red), ("blue", Blue) })
        {
            content.Write("Art/shapes.svg", Drawing($"""<rect id="skin" width="2" height="2" fill="{paint}"/>"""));
            Assert.Equal(color, PixelOf(Sprite(content.Assets(), "Npcs/7/npc_7.png"), 1, 1));
        }
    }

    private static Sprite Sprite(PackedAssets assets, string name) => (Sprite)assets.Load(typeof(Sprite), name)!;

    /// <summary>
    /// Coordinates are pixels from the sprite's own corner in its texture, and may be negative to
    /// look just outside it.
    /// </summary>
    private static Color PixelOf(Sprite sprite, int x, int y) =>
        sprite.Texture.GetPixel((int)sprite.Rect.X + x, (int)sprite.Rect.Y + y);
}
