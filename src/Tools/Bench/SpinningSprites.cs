/*
 * Produces one picture in two ways, so that their costs can be compared. BuildScene is called once
 * and leaves objects in the world for the engine to draw, while DrawNextFrame paints the whole
 * picture on a canvas at each call. Both use the same textures, sprite places, label texts and
 * turning speed; a change to the picture in one has to be made in the other, or the comparison no
 * longer holds.
 */
using SkiaSharp;

namespace Kestal.Tools;

/// <summary>A full-screen backdrop, 500 rotating sprites and ten labels: as scene objects, and as plain Skia calls.</summary>
internal sealed class SpinningSprites(Random random)
{
    private const int SpriteCount = 500;
    private const int SpriteSide = 64;
    private const int LabelCount = 10;
    private const int LabelSize = 24;
    private const float DegreesPerSecond = 90;

    private readonly Texture _backdrop = Disc(Display.DesignSize, Color.Parse("#f6e3c5"), Color.Parse("#3d3566"));
    private readonly Texture _token = Disc(new Vector2(SpriteSide), Color.Parse("#f58aa0"), Color.Clear);
    /// <summary>
    /// Picked once and kept, so that both ways draw the sprites at the same places.
    /// </summary>
    private readonly Vector2[] _places = [.. Enumerable.Range(0, SpriteCount).Select(_ => PlaceFrom(random))];
    private readonly SKFont _font = new(Font.Default.Typeface, LabelSize) { Subpixel = true, Hinting = SKFontHinting.None };
    private readonly SKPaint _ink = new() { Color = SKColors.White, IsAntialias = true };
    /// <summary>
    /// The turn of the directly drawn sprites only; those in the scene keep theirs in their
    /// transforms.
    /// </summary>
    private float _angle;

    public void BuildScene()
    {
        // Half the display's height around its centre makes the view span 0 to Display.Height, so
        // scene positions equal design coordinates.
        Add(new Camera { OrthographicSize = Display.Height / 2, Near = 0 }, Display.Size / 2);
        Add(new SpriteRenderer { Sprite = new Sprite(_backdrop) { PixelsPerUnit = 1 } }, Display.Size / 2);

        var token = new Sprite(_token) { PixelsPerUnit = 1 };
        foreach (var place in _places)
            Add(new SpriteRenderer { Sprite = token }, place).AddComponent<Spinner>();

        var style = new TextStyle { Size = LabelSize, Alignment = Alignment.Left };
        for (var i = 0; i < LabelCount; i++)
            Add(new TextRenderer { Text = Label(i), Style = style, PixelsPerUnit = 1 }, LabelPlace(i));
    }

    public void DrawNextFrame(SKCanvas canvas, Vector2 pixelSize)
    {
        // Advances by a fixed step for each call, however long the last frame really took.
        _angle += DegreesPerSecond * GameDriver.Step;
        var toPixels = SKMatrix.CreateScale(pixelSize.X / Display.Width, pixelSize.Y / Display.Height);
        canvas.Clear(SKColors.Black);
        canvas.SetMatrix(toPixels);
        canvas.DrawImage(_backdrop.Image, SKRect.Create(Display.Width, Display.Height), SkiaConversions.Sampling);

        // Lies around the origin, so that the rotation turns a sprite about its own middle.
        var area = Rect.Around(Vector2.Zero, new Vector2(SpriteSide)).ToSkia();
        foreach (var place in _places)
        {
            // Places count upwards from the bottom but the canvas counts downwards, so both the
            // height and the direction of the turn are reversed.
            var placement = SKMatrix.CreateRotationDegrees(-_angle) with { TransX = place.X, TransY = Display.Height - place.Y };
            // The placement applies first, then the scaling to pixels. Setting the whole matrix
            // anew keeps one sprite's turn from adding to the next.
            canvas.SetMatrix(toPixels.PreConcat(placement));
            canvas.DrawImage(_token.Image, area, SkiaConversions.Sampling);
        }

        canvas.SetMatrix(toPixels);
        for (var i = 0; i < LabelCount; i++)
            canvas.DrawText(Label(i), LabelPlace(i).X, Display.Height - LabelPlace(i).Y, SKTextAlign.Left, _font, _ink);
        canvas.ResetMatrix();
    }

    private static string Label(int index) => $"Moves left: {index}";

    /// <summary>
    /// Centres each label in one of ten equal bands: at a height of 1000, label 0 lies at 50 and
    /// label 9 at 950.
    /// </summary>
    private static Vector2 LabelPlace(int index) => new(LabelSize, Display.Height * (index + 0.5f) / LabelCount);

    private static Vector2 PlaceFrom(Random random) => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    private static SceneObject Add(Component component, Vector2 place)
    {
        var holder = new SceneObject(component.GetType().Name);
        holder.Transform.Position = place.WithZ();
        holder.AddComponent(component);
        return holder;
    }

    private static Texture Disc(Vector2 designSize, Color inside, Color outside)
    {
        var size = designSize * Sprite.PackedDensity;
        var (width, height) = ((int)size.X, (int)size.Y);
        // Pixels run row by row, and each is mapped to -1 to 1 from the middle. The squared
        // distance is the blend: in a 4 by 4 picture, pixel 5 is column 1, row 1, thus (-0.5,
        // -0.5) and a blend of 0.5.
        var pixels = Enumerable.Range(0, width * height)
            .Select(i => new Vector2(i % width, i / width) / size * 2 - Vector2.One)
            .Select(fromMiddle => Color.Lerp(inside, outside, fromMiddle.LengthSquared()));
        return Texture.FromPixels("Disc", width, height, [.. pixels]);
    }

    private sealed class Spinner : Component
    {
        protected override void OnFrame(float deltaTime) =>
            Transform.LocalAngles += new Vector3(0, 0, DegreesPerSecond * deltaTime);
    }
}
