using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Draws the running world in memory, with no display.</summary>
public static class Screenshot
{
    /// <summary>Room for the smaller copies of every atlas, which Skia would otherwise make anew for each triangle.</summary>
    private const long MipmapCacheBytes = 512 << 20;

    /// <summary>The picture that a window of a size would show; by default, one of the screen's own size.</summary>
    public static Texture Take(Vector2? windowSize = null)
    {
        SKGraphics.SetResourceCacheTotalByteLimit(MipmapCacheBytes);
        var size = windowSize ?? Display.Size;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        new FrameRenderer().Draw(surface.Canvas, size, gpu: null);
        return Texture.FromImage(nameof(Screenshot), surface.Snapshot());
    }
}
