/*
 * Changes a small scene step by step and checks which areas a kept frame reports as drawn again. A
 * call to Draw before a change sets the baseline, so the call after it answers for that change
 * alone. AssertSameAsWhole then compares the kept picture with a fresh screenshot, which catches
 * an area left stale. The areas count y downwards while the scene counts it upwards, so a part at
 * y 30 is looked for at 70.
 */
using Kestal.Engine;

namespace Kestal.Tests.Drawing;

/// <summary>A kept frame is drawn again only where it changed, and still shows what a whole frame would.</summary>
public sealed class KeptFrameTests : DrawingTest, IDisposable
{
    private static readonly Vector2 Screen = new(100);
    private static readonly Rect Whole = new(Vector2.Zero, Screen);

    /// <summary>
    /// xUnit builds a new instance for each test, so the first Draw of a test has no earlier frame
    /// to build on.
    /// </summary>
    private readonly KeptFrame _kept = KeptFrame.InMemory();

    [Fact]
    public void OnlyTheAreaOfAMovedPartIsDrawnAgainAndTheFrameMatchesAWholeOne()
    {
        Small(Color.Red, x: 20, y: 80);
        var moving = Small(Blue, x: 70, y: 30);
        Assert.Equal([Whole], Draw());
        Assert.Empty(Draw());

        // The square is 16 wide and its centre goes from x 70 to 80, so the area must reach from
        // the old left edge at 62 to the new right edge at 88.
        moving.Transform.Position += new Vector3(10, 0, 0);
        var changed = Assert.Single(Draw());
        Assert.True(changed.Contains(new Vector2(62, 70)) && changed.Contains(new Vector2(88, 70)), $"{changed}");
        Assert.False(changed.Overlaps(new Rect(10, 10, 20, 20)), $"{changed} takes in the square that stood still.");
        AssertSameAsWhole();

        // A hidden part paints nothing, yet its last area must be drawn again or it would stay in
        // the picture.
        moving.SceneObject.SetActive(false);
        Assert.NotEmpty(Draw());
        AssertSameAsWhole();
    }

    [Fact]
    public void ACanvasDrawsAgainOnlyThePieceThatChanged()
    {
        var canvas = Add(new Canvas { Mode = CanvasMode.Camera, Camera = Camera, PlaneDistance = 60 });
        var still = Piece(canvas, Color.Red, new Vector2(-30, 30));
        var changing = Piece(canvas, Color.Green, new Vector2(30, -30));
        Draw();

        changing.Color = Blue;
        var changed = Assert.Single(Draw());
        Assert.True(changed.Contains(new Vector2(80, 80)), $"{changed}");
        Assert.False(changed.Overlaps(new Rect(12, 12, 16, 16)), $"{changed} takes in {still.SceneObject.Name}.");
        AssertSameAsWhole();

        var label = new SceneObject("Label", canvas.Transform).AddComponent(new Text { Content = "I", Size = 40, Bold = true });
        label.Box.Size = new Vector2(60, 50);
        Draw();
        label.Content = "W";
        Assert.NotEmpty(Draw());
        AssertSameAsWhole();

        // Letters that lie wholly above their origin are drawn again where they show, not where they would turned over.
        label.Box.Pivot = new Vector2(0.5f, 0);
        label.Box.Size = new Vector2(60, 96);
        // With the pivot at its bottom edge, the 96 high box moved down by 48 is centred on the
        // canvas again.
        label.Transform.LocalPosition = new Vector3(0, -48, 0);
        Draw();
        label.Content = "M";
        Assert.NotEmpty(Draw());
        AssertSameAsWhole();
    }

    [Fact]
    public void PartsThatTradePlacesAreDrawnAgainWhereTheyPaintAndALostWindowWhole()
    {
        Small(Color.Green, x: 15, y: 15);
        var back = Square(Color.Red);
        var front = Square(Blue);
        front.SortingOrder = 1;
        Draw();

        (back.SortingOrder, front.SortingOrder) = (1, 0);
        var changed = Assert.Single(Draw());
        Assert.False(changed.Overlaps(new Rect(7, 7, 16, 16)), $"{changed} takes in the square that kept its place.");
        AssertShows(_kept.Picture(), (50, 50, Color.Red));
        AssertSameAsWhole();

        _kept.Forget();
        Assert.Equal([Whole], Draw());
    }

    /// <summary>
    /// The class lists IDisposable again, so a call through that interface arrives here although
    /// the base method is hidden and not overridden.
    /// </summary>
    public new void Dispose()
    {
        _kept.Dispose();
        base.Dispose();
    }

    private IReadOnlyList<Rect> Draw() => [.. _kept.Draw(Screen)];

    private void AssertSameAsWhole()
    {
        var (kept, whole) = (_kept.Picture(), Screenshot.Take());
        // Every third pixel gives 34 by 34 samples, compared without tolerance.
        for (var y = 0; y < 100; y += 3)
        {
            for (var x = 0; x < 100; x += 3)
                Assert.Equal(whole.GetPixel(x, y), kept.GetPixel(x, y));
        }
    }

    private static SpriteRenderer Small(Color color, float x, float y) =>
        Add(new SpriteRenderer { Sprite = new Sprite(Texture.White), Size = new Vector2(16), Color = color }, x, y);

    private static Image Piece(Canvas canvas, Color color, Vector2 at)
    {
        var image = new SceneObject("Piece", canvas.Transform).AddComponent(new Image { Color = color });
        image.Box.Size = new Vector2(16);
        image.Transform.LocalPosition = at.WithZ();
        return image;
    }
}
