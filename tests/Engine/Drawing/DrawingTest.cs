/*
 * Sets up a world with one camera and offers helpers that place objects, paint by a callback and
 * compare screenshot pixels. The camera sees 50 units each way from (50, 50), so a world position
 * is also the pixel where it shows. Add puts a component on an object of its own, and AssertShows
 * takes the screenshot and checks the points given.
 */
using Kestal.Engine;

namespace Kestal.Tests.Drawing;

/// <summary>A screen of 100 by 100, with a camera for which the world's x and y are the screen's.</summary>
public abstract class DrawingTest : IDisposable
{
    /// <summary>
    /// Must stay above Quarters: static initializers run in the order written, and that picture
    /// reads this colour while it is made.
    /// </summary>
    protected static readonly Color Blue = new(0, 0, 1);

    private readonly World _world = new(new HeadlessHost(), new Vector2(100));

    /// <summary>
    /// The world is made by a field initializer, which runs before this body, so it exists when the
    /// camera's object is created.
    /// </summary>
    protected DrawingTest() => Camera = Add(new Camera { OrthographicSize = 50, Background = Color.Black }, 50, 50, -50);

    protected Camera Camera { get; }

    /// <summary>Red and green above, blue and white below, each quarter 8 pixels wide.</summary>
    protected static Texture Quarters { get; } =
        Picture(16, (x, y) => y >= 8 ? x < 8 ? Color.Red : Color.Green : x < 8 ? Blue : Color.White);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Pixels run row by row from the bottom: with a side of 16, index 130 is x = 2, y = 8, which
    /// is red in Quarters.
    /// </summary>
    protected static Texture Picture(int side, Func<int, int, Color> colorAt) =>
        Texture.FromPixels("Test", side, side, [.. Enumerable.Range(0, side * side).Select(i => colorAt(i % side, i / side))]);

    protected static T Add<T>(T component, float x = 0, float y = 0, float z = 0)
        where T : Component
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.Transform.Position = new Vector3(x, y, z);
        return holder.AddComponent(component);
    }

    protected static Drawable Painting(Action<IPainter> paint) => Add(new Sketch(paint));

    /// <summary>
    /// Covers 30 to 70 both ways. Squares differ in depth and colour but not in place, so they
    /// overlap fully in an orthographic view.
    /// </summary>
    protected static Drawable Square(Color color, float z = 0) =>
        Add(new SpriteRenderer { Sprite = new Sprite(Texture.White), Size = new Vector2(40), Color = color }, 50, 50, z);

    protected static void AssertShows(params (int X, int Y, Color Color)[] expected) => AssertShows(Screenshot.Take(), expected);

    protected static void AssertShows(Texture picture, params (int X, int Y, Color Color)[] expected)
    {
        foreach (var (x, y, color) in expected)
        {
            var shown = picture.GetPixel(x, y);
            var off = shown - color;
            // Alpha is not compared. The limit is on the combined difference: 0.04 in each channel
            // makes 0.069 and passes, 0.05 makes 0.087 and fails.
            Assert.True(new Vector3(off.R, off.G, off.B).Length() < 0.08f, $"({x}, {y}) is {shown}, not {color}.");
        }
    }

    private sealed class Sketch(Action<IPainter> paint) : Drawable
    {
        public override void Paint(IPainter painter) => paint(painter);
    }
}
