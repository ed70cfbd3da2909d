using SkiaSharp;

namespace Kestal.Engine;

/// <summary>A text layout as runs of glyphs, ready to be drawn frame after frame.</summary>
internal sealed class ShapedText : IDisposable
{
    private const float ItalicSkew = -0.2f;

    private readonly TextLayout _layout;
    private readonly List<(SKTextBlob Glyphs, Color? Color)> _runs = [];

    public ShapedText(TextLayout layout)
    {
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
            _runs.Add((builder.Build()!, look.Color));
        }
    }

    public void Draw(SKCanvas canvas, SKPaint paint, Color color, Color? bottom)
    {
        var style = _layout.Style;
        paint.StrokeWidth = style.OutlineWidth * 2;
        paint.Style = style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (style.ShadowOffset != Vector2.Zero)
            DrawBacking(style.ShadowColor, style.ShadowOffset);
        if (style.OutlineWidth > 0)
            DrawBacking(style.OutlineColor, Vector2.Zero);

        paint.Style = SKPaintStyle.Fill;
        using var gradient = bottom is { } lower ? Gradient(color, lower) : null;
        foreach (var (glyphs, own) in _runs)
        {
            paint.Shader = own is null ? gradient : null;
            paint.Color = (own is { } tagged ? Faded(tagged) : gradient is null ? color : Color.White).ToSkia();
            canvas.DrawText(glyphs, 0, 0, paint);
        }

        paint.Shader = null;

        Color Faded(Color other) => other.WithAlpha(other.A * color.A);

        void DrawBacking(Color backing, Vector2 offset)
        {
            paint.Color = Faded(backing).ToSkia();
            foreach (var (glyphs, _) in _runs)
                canvas.DrawText(glyphs, offset.X, -offset.Y, paint);
        }
    }

    public void Dispose() => _runs.ForEach(run => run.Glyphs.Dispose());

    private SKShader Gradient(Color top, Color bottom) => SKShader.CreateLinearGradient(
        new SKPoint(0, -_layout.Extent.Top), new SKPoint(0, -_layout.Extent.Bottom), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
}
