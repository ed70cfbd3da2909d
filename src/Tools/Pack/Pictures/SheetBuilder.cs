/*
 * Turns a list of pictures into the bytes of one sheet: PNG pages, and a named frame that says
 * where each picture lies. Small pictures are grouped by their page key, laid out and composed;
 * large ones follow, each on its own page. Both drawings and composed pages go through the cache,
 * so only changed ones are painted.
 */
using SkiaSharp;

namespace Kestal.Tools;

/// <summary>Draws the pictures of one resource and puts them on pages. Small ones share pages; a large one has its own.</summary>
internal sealed class SheetBuilder(PackCache cache)
{
    /// <summary>
    /// In pixels, inclusive: a longer side of 640 still shares a page, 641 does not.
    /// </summary>
    private const int LargestSharedSide = 640;

    public byte[] Build(IReadOnlyList<Picture> pictures)
    {
        // A lone picture counts as large whatever its size, and so gets no padding.
        var large = pictures
            .Where(picture => pictures.Count == 1 || Math.Max(picture.Width, picture.Height) > LargestSharedSide)
            .ToList();
        var pages = new List<byte[]>();
        var frames = new List<(string, PackedFrame)>();
        // False sorts before true, so pictures without a page key come first.
        foreach (var group in pictures.Except(large).GroupBy(picture => picture.Page).OrderBy(group => group.Key is not null))
        {
            var small = group.ToList();
            var layout = new AtlasLayout(small.ConvertAll(picture => new SKSizeI(picture.Width, picture.Height)));
            var placed = small.Zip(layout.Places, (picture, place) => (Picture: picture, place.Page, place.Area)).ToList();
            // The layout counts its pages from 0: with 3 pages made already, its page 1 becomes
            // page 4.
            var first = pages.Count;
            pages.AddRange(layout.Pages.Select((size, page) =>
                Compose(size, [.. placed.Where(entry => entry.Page == page).Select(entry => (Draw(entry.Picture), entry.Area))])));
            frames.AddRange(placed.Select(entry => (entry.Picture.Name, FrameOf(entry.Picture, first + entry.Page, entry.Area, layout.Pages[entry.Page]))));
        }

        // Must come before the large pages are added, as pages.Count is their first index.
        frames.AddRange(large.Select((picture, i) => (picture.Name, picture.Frame with { Page = pages.Count + i })));
        pages.AddRange(large.Select(Draw));
        return new PackedSheet([.. pages], [.. frames]).Write();
    }

    /// <summary>The picture as a PNG file.</summary>
    public byte[] Draw(Picture picture) => cache.GetOrMake(picture.Svg, () => SvgPainter.Paint(picture));

    /// <summary>
    /// The layout measures from the top, the frame from the bottom: on a page 100 high, an area
    /// whose bottom is at 60 gets y 40.
    /// </summary>
    private static PackedFrame FrameOf(Picture picture, int page, SKRectI area, SKSizeI pageSize) => picture.Frame with
    {
        Page = page,
        Area = new Rect(area.Left, pageSize.Height - area.Bottom, area.Width, area.Height),
    };

    private byte[] Compose(SKSizeI size, List<(byte[] Png, SKRectI Area)> parts)
    {
        // The page size follows from the areas, so the recipe can do without it.
        var recipe = string.Join('\n', parts.Select(part => $"{PackCache.HashOf(part.Png)} {part.Area}"));
        return cache.GetOrMake(recipe, () => Png.Paint(size.Width, size.Height, canvas =>
        {
            foreach (var (part, area) in parts)
                DrawWithEdges(canvas, part, area);
        }));
    }

    private static void DrawWithEdges(SKCanvas canvas, byte[] png, SKRectI area)
    {
        using var image = SKImage.FromEncodedData(png);
        var toArea = SKMatrix.CreateTranslation(area.Left, area.Top);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, toArea);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRectI.Inflate(area, AtlasLayout.Padding, AtlasLayout.Padding), paint);
    }
}
