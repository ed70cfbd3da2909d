/*
 * Renders one picture's SVG to PNG bytes. Paint loads the SVG with a painter as its sole typeface
 * provider, and the SVG library calls back FromFamilyName for the typefaces of the text. A failure
 * while loading or drawing comes out as a ContentException that names the picture and its place.
 */
using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Kestal.Tools;

/// <summary>Draws SVG documents. All their text is set in the game's own fonts, so that every computer draws the same.</summary>
internal sealed class SvgPainter : ITypefaceProvider
{
    private const string ChineseFamily = "Chinese";

    private static readonly SKTypeface Wide = SKTypeface.FromFile(Font.PathOfBundled(Font.Wide.Name));
    private static readonly SKTypeface Regular = SKTypeface.FromFile(Font.PathOfBundled(Font.Default.Name));
    private static readonly SKTypeface Bold = SKTypeface.FromFile(Font.PathOfBundled(Font.Default.Bold!.Name));

    /// <summary>The picture as a PNG file.</summary>
    public static byte[] Paint(Picture picture)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new SvgPainter()];
        try
        {
            var drawing = svg.FromSvg(picture.Svg);
            return Png.Paint(picture.Width, picture.Height, canvas => canvas.DrawPicture(drawing));
        }
        catch (Exception fault)
        {
            throw new ContentException($"{picture.Place}: '{picture.Name}' cannot be drawn: {fault.Message}", fault);
        }
    }

    /// <summary>
    /// The family is tested before the weight, so "Chinese" at 700 still gets Wide. Other families
    /// get Bold from 600 up and Regular below; width and slant are ignored.
    /// </summary>
    public SKTypeface FromFamilyName(
        string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
        fontFamily == ChineseFamily ? Wide : fontWeight >= SKFontStyleWeight.SemiBold ? Bold : Regular;
}
