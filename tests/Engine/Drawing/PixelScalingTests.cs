/*
 * Checks PixelScaling.TryScale against the drawing library's linear sampling on random pixels,
 * against averages worked out by hand, and on a pixel format that it must turn down. The colours
 * are premultiplied, so none may exceed its pixel's alpha. Noise builds sources that keep this
 * rule, and the first test checks that the scaled picture keeps it too.
 */
using Kestal.Engine;
using SkiaSharp;

namespace Kestal.Tests.Drawing;

/// <summary>Pictures held coarser on the card are scaled down on every core, as the drawing library's sampling would.</summary>
public sealed class PixelScalingTests
{
    [Theory]
    [InlineData(97, 61, 0.5f)]
    [InlineData(97, 61, 0.70710677f)]
    [InlineData(300, 40, 0.25f)]
    [InlineData(3, 1, 0.5f)]
    public void ScalingMatchesTheLibrarysLinearSamplingToWithinARoundingStep(int width, int height, float share)
    {
        using var source = Noise(width, height, SKColorType.Rgba8888);
        var size = new SKImageInfo(
            Math.Max(1, (int)MathF.Round(width * share)), Math.Max(1, (int)MathF.Round(height * share)),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var ours = new SKBitmap(size);
        using var theirs = new SKBitmap(size);

        Assert.True(PixelScaling.TryScale(source.PeekPixels(), ours.PeekPixels()));
        source.ScalePixels(theirs.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));

        var (mine, library) = (ours.GetPixelSpan().ToArray(), theirs.GetPixelSpan().ToArray());
        // Subtracting bytes gives an int, so a negative difference doesn't wrap around before Abs.
        var worst = mine.Zip(library, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 2, $"A channel differs by {worst}.");
        for (var i = 0; i < mine.Length; i += 4)
            Assert.True(mine[i..(i + 3)].All(channel => channel <= mine[i + 3]), "A colour exceeds its coverage.");
    }

    [Fact]
    public void HalvingAveragesEachSquareOfFourPixels()
    {
        using var source = new SKBitmap(new SKImageInfo(4, 2, SKColorType.Bgra8888, SKAlphaType.Premul));
        // Each line is one row of four pixels. The first square has channel sums of 300, 150, 60
        // and 355, whose quarters round to 75, 38, 15 and 89; in the second, 534 / 4 = 133.5
        // becomes 134.
        byte[] rows =
        [
            0, 0, 0, 0, 200, 100, 40, 255, 8, 8, 8, 8, 255, 255, 255, 255,
            100, 50, 20, 100, 0, 0, 0, 0, 16, 16, 16, 16, 255, 255, 255, 255,
        ];
        rows.CopyTo(source.GetPixelSpan());
        using var half = new SKBitmap(new SKImageInfo(2, 1, SKColorType.Bgra8888, SKAlphaType.Premul));

        Assert.True(PixelScaling.TryScale(source.PeekPixels(), half.PeekPixels()));
        Assert.Equal([75, 38, 15, 89, 134, 134, 134, 134], half.GetPixelSpan().ToArray());
    }

    [Fact]
    public void PicturesOfOtherKindsAreLeftToTheLibrary()
    {
        using var source = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgb565, SKAlphaType.Opaque));
        using var target = new SKBitmap(new SKImageInfo(4, 4, SKColorType.Rgb565, SKAlphaType.Opaque));
        Assert.False(PixelScaling.TryScale(source.PeekPixels(), target.PeekPixels()));
    }

    /// <summary>Random premultiplied pixels: each colour no more than its coverage.</summary>
    private static SKBitmap Noise(int width, int height, SKColorType type)
    {
        // The seed comes from the size, so a failing case repeats with the same pixels.
        var random = new Random(width * 7919 + height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, type, SKAlphaType.Premul));
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = (byte)random.Next(256);
            for (var channel = 0; channel < 3; channel++)
                pixels[i + channel] = (byte)random.Next(alpha + 1);
            pixels[i + 3] = alpha;
        }

        return bitmap;
    }
}
