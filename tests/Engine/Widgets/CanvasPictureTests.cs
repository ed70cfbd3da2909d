/*
 * Checks what canvases paint, by comparing the colours of single spots in a picture with those
 * expected from depth, order, masks, fills and mesh effects. Each test adds elements to one camera
 * canvas and reads the picture back; one also paints into a counting painter to see whether masks
 * are pushed at all. Elements are centred, so a size of 20 covers 40 to 60 on both axes, and later
 * siblings paint over earlier ones. Spots are chosen to lie inside or outside those ranges.
 */
using System.Runtime.InteropServices;
using Kestal.Engine;
using Kestal.Tests.Drawing;

namespace Kestal.Tests.Widgets;

public sealed class CanvasPictureTests : DrawingTest
{
    private readonly Canvas _canvas;

    public CanvasPictureTests() => _canvas = Add(new Canvas { Mode = CanvasMode.Camera, Camera = Camera, PlaneDistance = 60 });

    [Fact]
    public void ACanvasSortsInDepthWithTheWorld()
    {
        Element(Color.Red);
        Square(Blue);
        // The square stands between the two plane distances: it hides the canvas at 60 and is
        // hidden by it at 40. The corner spot lies beside the square.
        AssertShows((50, 50, Blue), (10, 10, Color.Red));

        _canvas.PlaneDistance = 40;
        AssertShows((50, 50, Color.Red));
    }

    [Fact]
    public void AnElementWithItsOwnOrderLeavesItsMaskButKeepsItsGroupsOpacity()
    {
        var frame = Element(Color.Clear, size: 20).SceneObject;
        frame.AddComponent<RectMask>();
        frame.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var inner = Element(Color.White, parent: frame.Transform);
        Element(Blue, size: 10);
        // The spot at 57 is inside the mask but outside the blue square of 45 to 55, so it shows
        // white at half opacity over black.
        AssertShows((50, 50, Blue), (57, 57, Color.Grey), (10, 10, Color.Black));

        inner.SceneObject.AddComponent(new Canvas { HasOwnOrder = true, SortingOrder = 1 });
        // With its own order the white element covers the blue one, and half white over blue gives
        // (0.5, 0.5, 1). The corner turns grey because the mask no longer clips it.
        AssertShows((50, 50, new Color(0.5f, 0.5f, 1)), (10, 10, Color.Grey));
    }

    [Fact]
    public void AnInvertedMaskMakesAHole()
    {
        var hole = Element(Color.White, size: 20).SceneObject.AddComponent(new Mask { Inverted = true, ShowGraphic = false });
        Element(Color.Red, parent: hole.Transform);
        AssertShows((50, 50, Color.Black), (10, 10, Color.Red));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void AMaskOverNothingShownIsLeftOutAndTheHoleStays(bool inverted, bool childShown, int pushes)
    {
        var hole = Element(Color.White, size: 20).SceneObject.AddComponent(new Mask { Inverted = inverted, ShowGraphic = false });
        // Deactivating the only masked child leaves the mask nothing to show or hide, and then it
        // must not be pushed.
        Element(Color.Red, parent: hole.Transform).SceneObject.SetActive(childShown);
        var counting = new CountingPushes();
        _canvas.Paint(counting);

        // Pops must equal pushes, or a mask would stay in force for whatever is painted next.
        Assert.Equal((pushes, pushes), (counting.Pushes, counting.Pops));
        var (middle, outside) = !childShown ? (Color.Black, Color.Black) : inverted ? (Color.Black, Color.Red) : (Color.Red, Color.Black);
        AssertShows((50, 50, middle), (10, 10, outside));
    }

    /// <summary>
    /// The marks stand for top left, top right, bottom left and bottom right. A radial 0.4 is 144
    /// degrees clockwise from the top and passes the right-hand spots at 45 and 135 degrees.
    /// Reversed, 0.3 is 108 degrees and passes only the top left.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Horizontal, false, 0.5f, "x.x.")]
    [InlineData(FillDirection.Vertical, true, 0.5f, "xx..")]
    [InlineData(FillDirection.Radial, false, 0.4f, ".x.x")]
    [InlineData(FillDirection.Radial, true, 0.3f, "x...")]
    public void AFilledImageUncoversItsPictureWithoutSqueezingIt(FillDirection fill, bool reversed, float amount, string quarters)
    {
        var image = Element(Color.White);
        (image.Sprite, image.Mode) = (new Sprite(Quarters), ImageMode.Filled);
        (image.Fill, image.FillReversed, image.FillAmount) = (fill, reversed, amount);

        (int X, int Y, Color Color)[] whole = [(25, 75, Color.Red), (75, 75, Color.Green), (25, 25, Blue), (75, 25, Color.White)];
        // Uncovered spots must keep the colour they have in the whole picture, which a squeezed
        // picture would break; the others show the black background.
        AssertShows([.. whole.Zip(quarters, (spot, mark) => mark == 'x' ? spot : spot with { Color = Color.Black })]);
    }

    [Fact]
    public void AMeshEffectColoursOnlyTheLettersOfItsText()
    {
        var label = new SceneObject("Label", _canvas.Transform);
        label.AddComponent(new Text { Content = "I", Size = 90, Bold = true });
        label.AddComponent<Redden>();
        Element(Blue, size: 10).Box.AnchoredPosition = new Vector2(-40);
        // The spot at 95 lies above the letter and stays black, and the plain element keeps its
        // blue, so the effect reaches neither.
        AssertShows((50, 50, Color.Red), (50, 95, Color.Black), (10, 10, Blue));
    }

    private Image Element(Color color, float size = 100, Transform? parent = null)
    {
        var image = new SceneObject("Element", parent ?? _canvas.Transform).AddComponent(new Image { Color = color });
        image.Box.Size = new Vector2(size);
        return image;
    }

    /// <summary>Counts the clips and masks pushed and popped, and draws nothing.</summary>
    private sealed class CountingPushes : IPainter
    {
        public int Pushes { get; private set; }

        public int Pops { get; private set; }

        public Camera? Camera => null;

        public void SetTransform(in Matrix4x4 localToWorld)
        {
        }

        public void DrawSprite(Sprite? sprite, Rect area, Color tint, Material? material, SpriteFit fit, float pixelSize)
        {
        }

        public void DrawMesh(Mesh mesh, Texture? texture, Color tint, Material? material)
        {
        }

        public void DrawText(TextLayout text, Color color, Material? material, Mesh? shading = null)
        {
        }

        public void PushClip(Rect area, Vector2 softness) => Pushes++;

        public void PushMask(Sprite? sprite, Rect area, SpriteFit fit, float pixelSize, bool inverted = false) => Pushes++;

        public void PushMask(Mesh shape, bool inverted = false) => Pushes++;

        public void Pop() => Pops++;
    }

    private sealed class Redden : Component, IMeshEffect
    {
        /// <summary>
        /// Writes straight into the list's storage, which holds only as long as nothing is added to
        /// or removed from the list meanwhile.
        /// </summary>
        public void Modify(Mesh mesh) => CollectionsMarshal.AsSpan(mesh.Colors).Fill(Color.Red);
    }
}
