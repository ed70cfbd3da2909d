using SkiaSharp;

namespace Kestal.Tools;

/// <summary>Paints on a clear surface and answers it as a PNG file.</summary>
internal static class Png
{
    /// <summary>Light compression: every build waits for it.</summary>
    private static readonly SKPngEncoderOptions Quick = new(SKPngEncoderFilterFlags.Sub, zLibLevel: 2);

    public static byte[] Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var file = pixels.Encode(Quick)!;
        return file.ToArray();
    }
}
