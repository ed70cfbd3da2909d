namespace Kestal.Boot;

/// <summary>
/// A picture painted from shapes given by their signed distance, with smooth edges. It serves a screen that cannot trust the
/// packed pictures; coordinates are design pixels from the bottom left, and the picture has twice as many.
/// </summary>
public sealed class ShapePainting
{
    private readonly int _width;
    private readonly int _height;
    private readonly Color[] _pixels;

    public ShapePainting(Vector2 size, Color background = default)
    {
        (_width, _height) = ((int)(size.X * Sprite.PackedDensity), (int)(size.Y * Sprite.PackedDensity));
        _pixels = new Color[_width * _height];
        Array.Fill(_pixels, background);
    }

    /// <summary>The distance from a rounded rectangle: negative inside.</summary>
    public static Func<Vector2, float> RoundedBox(Vector2 center, Vector2 size, float radius) => point =>
    {
        var corner = Vector2.Abs(point - center) - size / 2 + new Vector2(radius);
        return Vector2.Max(corner, Vector2.Zero).Length() + MathF.Min(MathF.Max(corner.X, corner.Y), 0) - radius;
    };

    public static Func<Vector2, float> Circle(Vector2 center, float radius) => point => Vector2.Distance(point, center) - radius;

    /// <summary>The side of a line where its normal points is outside.</summary>
    public static Func<Vector2, float> HalfPlane(Vector2 through, Vector2 normal) =>
        point => Vector2.Dot(point - through, Vector2.Normalize(normal));

    public static Func<Vector2, float> Both(params Func<Vector2, float>[] shapes) => point => shapes.Max(shape => shape(point));

    public static Func<Vector2, float> Either(params Func<Vector2, float>[] shapes) => point => shapes.Min(shape => shape(point));

    /// <summary>From one colour at the top left to another at the bottom right of an area: light from the upper left.</summary>
    public static Func<Vector2, Color> LitFromUpperLeft(Rect area, Color light, Color dark) => point =>
        Color.Lerp(light, dark, (((point.X - area.X) / area.Width) + ((area.YMax - point.Y) / area.Height)) / 2);

    public static Func<Vector2, Color> Vertical(float bottom, Color low, float top, Color high) =>
        point => Color.Lerp(low, high, (point.Y - bottom) / (top - bottom));

    /// <summary>Paints over what is there; <paramref name="blur"/> widens the edge, in design pixels.</summary>
    /// <param name="within">Where the shape lies, if known; the rest of the picture is not visited.</param>
    public ShapePainting Fill(Func<Vector2, float> shape, Func<Vector2, Color> color, float blur = 0, Rect? within = null)
    {
        var edge = MathF.Max(blur, 1 / Sprite.PackedDensity);
        var area = within ?? new Rect(0, 0, _width / Sprite.PackedDensity, _height / Sprite.PackedDensity);
        var (left, bottom) = (Pixel(area.X - blur, _width), Pixel(area.Y - blur, _height));
        var (right, top) = (Pixel(area.XMax + blur + 1, _width), Pixel(area.YMax + blur + 1, _height));
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f) / Sprite.PackedDensity;
                var cover = Scalar.Clamp01(0.5f - (shape(point) / edge));
                if (cover > 0)
                    _pixels[(y * _width) + x] = Over(_pixels[(y * _width) + x], color(point), cover);
            }
        }

        return this;
    }

    public ShapePainting Fill(Func<Vector2, float> shape, Color color, float blur = 0, Rect? within = null) =>
        Fill(shape, _ => color, blur, within);

    /// <summary>A line along the inside of a shape's edge.</summary>
    public ShapePainting Outline(Func<Vector2, float> shape, Color color, float width, Rect? within = null) =>
        Fill(point => MathF.Abs(shape(point) + (width / 2)) - (width / 2), color, within: within);

    public Sprite ToSprite(string name) => new(Texture.FromPixels(name, _width, _height, _pixels));

    private static int Pixel(float designPixels, int count) => Math.Clamp((int)(designPixels * Sprite.PackedDensity), 0, count);

    private static Color Over(Color under, Color over, float cover)
    {
        var alpha = over.A * cover;
        var total = alpha + (under.A * (1 - alpha));
        if (total <= 0)
            return Color.Clear;

        var mixed = ((over * alpha) + (under * (under.A * (1 - alpha)))) * (1 / total);
        return mixed.WithAlpha(total);
    }
}
