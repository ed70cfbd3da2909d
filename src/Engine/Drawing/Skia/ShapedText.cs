/*
 * Shapes a laid out text into Skia glyph blobs once, in the constructor, with one blob for each
 * pairing of font and look. The drawing methods only replay these blobs on a canvas whose matrix
 * the caller has set. The backing has to be drawn before the letters to lie under them, and both
 * methods leave the caller's paint changed.
 */
using SkiaSharp;

namespace Kestal.Engine;

/// <summary>A text layout as runs of glyphs, ready to be drawn frame after frame.</summary>
internal sealed class ShapedText : IDisposable
{
    private const float ItalicSkew = -0.2f;

    private static long LastSerial;

    private readonly TextLayout _layout;
    private readonly List<(SKTextBlob Glyphs, Color? Color)> _runs = [];

    /// <summary>Tells this shaping from every other: a text that changes is shaped anew.</summary>
    public ulong Serial { get; }

    public ShapedText(TextLayout layout)
    {
        Serial = (ulong)Interlocked.Increment(ref LastSerial);
        _layout = layout;
        using var builder = new SKTextBlobBuilder();
        foreach (var run in layout.PlacedGlyphs().GroupBy(placed => (placed.Glyph.Font, placed.Look)))
        {
            var (font, look) = run.Key;
            using var face = new SKFont(font.Typeface, look.Size)
            {
                Subpixel = true,
                BaselineSnap = false,
                Hinting = SKFontHinting.None,
                Embolden = look.Bold && !font.Typeface.IsBold,
                SkewX = look.Italic ? ItalicSkew : 0,
            };
            ushort[] glyphs = [.. run.Select(placed => placed.Glyph.Id)];
            builder.AddPositionedRun(glyphs, face, [.. run.Select(placed => new SKPoint(placed.Position.X, -placed.Position.Y))]);
            // Build empties the builder for the next run, and a group holds at least one glyph, so
            // it gives a blob.
            _runs.Add((builder.Build()!, look.Color));
        }
    }

    /// <summary>Draws the shadow and the outline.</summary>
    public void DrawBacking(SKCanvas canvas, SKPaint paint, float alpha)
    {
        var style = _layout.Style;
        // A stroke is centred on the glyph's edge, so an outline of 3 needs a stroke of 6 to show
        // 3 outside.
        paint.StrokeWidth = style.OutlineWidth * 2;
        paint.Style = style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // The stroke set above holds here too, so an outlined text casts the shadow of its
        // outlined shape.
        if (style.ShadowOffset != Vector2.Zero)
            Draw(style.ShadowColor, style.ShadowOffset);
        if (style.OutlineWidth > 0)
            Draw(style.OutlineColor, Vector2.Zero);

        void Draw(Color backing, Vector2 offset)
        {
            paint.Color = backing.WithAlpha(backing.A * alpha).ToSkia();
            foreach (var (glyphs, _) in _runs)
                canvas.DrawText(glyphs, offset.X, -offset.Y, paint);
        }
    }

    public void DrawLetters(SKCanvas canvas, SKPaint paint, Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        foreach (var (glyphs, own) in _runs)
        {
            // A run with its own colour takes only the alpha of the given one: 0.5 under 0.5 gives
            // 0.25.
            paint.Color = (own is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color).ToSkia();
            canvas.DrawText(glyphs, 0, 0, paint);
        }
    }

    public void Dispose() => _runs.ForEach(run => run.Glyphs.Dispose());
}
