using SkiaSharp;

namespace Kestal.Engine;

/// <summary>
/// Scales pictures of four 8-bit channels down as the drawing library's linear sampling does, a band of rows on each core:
/// a picture held finer or coarser is made again in the frame that first draws it so, and a large one would hold that
/// frame up on one core for longer than a frame lasts.
/// </summary>
internal static class PixelScaling
{
    /// <summary>Weights are fractions of this; a pair of them, one for each direction, of its square.</summary>
    private const int One = 256;

    /// <summary>Rows that one core takes at a time: fewer are not worth handing to it.</summary>
    private const int RowsPerBand = 16;

    /// <summary>
    /// Fills the target with the source sampled at the centre of each of its pixels from the four nearest source pixels,
    /// weighted by nearness, the edges repeating outwards. The two must be of the same four-channel colour type; a picture
    /// halved so averages squares of four pixels.
    /// </summary>
    /// <returns>False, with nothing written, where the colour types do not allow it.</returns>
    public static unsafe bool TryScale(SKPixmap source, SKPixmap target)
    {
        if (source.ColorType != target.ColorType || source.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)
            || source.AlphaType == SKAlphaType.Unpremul || source.BytesPerPixel != 4)
            return false;

        var (columns, rows) = (Taps(source.Width, target.Width), Taps(source.Height, target.Height));
        var (from, into) = (source.GetPixels(), target.GetPixels());
        var (fromStride, intoStride) = (source.RowBytes, target.RowBytes);
        var bands = (rows.Length + RowsPerBand - 1) / RowsPerBand;
        Parallel.For(0, bands, band =>
        {
            for (var y = band * RowsPerBand; y < Math.Min(rows.Length, (band + 1) * RowsPerBand); y++)
            {
                var (upper, lower, down) = rows[y];
                var above = (byte*)(from + upper * fromStride);
                var below = (byte*)(from + lower * fromStride);
                var row = (byte*)(into + y * intoStride);
                for (var x = 0; x < columns.Length; x++)
                {
                    var (left, right, across) = columns[x];
                    for (var channel = 0; channel < 4; channel++)
                    {
                        var top = above[left * 4 + channel] * (One - across) + above[right * 4 + channel] * across;
                        var bottom = below[left * 4 + channel] * (One - across) + below[right * 4 + channel] * across;
                        row[x * 4 + channel] = (byte)((top * (One - down) + bottom * down + One * One / 2) >> 16);
                    }
                }
            }
        });
        return true;
    }

    /// <summary>For each target pixel along a side, the two source pixels it lies between and the weight of the second.</summary>
    private static (int First, int Second, int Weight)[] Taps(int sourceSize, int targetSize)
    {
        var taps = new (int, int, int)[targetSize];
        var step = (double)sourceSize / targetSize;
        for (var i = 0; i < targetSize; i++)
        {
            var at = Math.Max(0, (i + 0.5) * step - 0.5);
            var first = Math.Min((int)at, sourceSize - 1);
            taps[i] = (first, Math.Min(first + 1, sourceSize - 1), (int)Math.Round((at - first) * One));
        }

        return taps;
    }
}
