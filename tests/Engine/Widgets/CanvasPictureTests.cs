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
        AssertShows((50, 50, Blue), (57, 57, Color.Grey), (10, 10, Color.Black));

        inner.SceneObject.AddComponent(new Canvas { HasOwnOrder = true, SortingOrder = 1 });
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
        AssertShows([.. whole.Zip(quarters, (spot, mark) => mark == 'x' ? spot : spot with { Color = Color.Black })]);
    }

    [Fact]
    public void AMeshEffectColoursOnlyTheLettersOfItsText()
    {
        var label = new SceneObject("Label", _canvas.Transform);
        label.AddComponent(new Text { Content = "I", Size = 90, Bold = true });
        label.AddComponent<Redden>();
        Element(Blue, size: 10).Box.AnchoredPosition = new Vector2(-40);
        AssertShows((50, 50, Color.Red), (50, 95, Color.Black), (10, 10, Blue));
    }

    private Image Element(Color color, float size = 100, Transform? parent = null)
    {
        var image = new SceneObject("Element", parent ?? _canvas.Transform).AddComponent(new Image { Color = color });
        image.Box.Size = new Vector2(size);
        return image;
    }

    private sealed class Redden : Component, IMeshEffect
    {
        public void Modify(Mesh mesh) => CollectionsMarshal.AsSpan(mesh.Colors).Fill(Color.Red);
    }
}
