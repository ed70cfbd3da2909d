using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Draws the running world in memory, with no display.</summary>
public static class Screenshot
{
    /// <summary>The picture that a window of a size would show; by default, one of the screen's own size.</summary>
    public static Texture Take(Vector2? windowSize = null)
    {
        var size = windowSize ?? Display.Size;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        new FrameRenderer().Draw(surface.Canvas, size, card: null);
        return Texture.FromImage(nameof(Screenshot), surface.Snapshot());
    }

    /// <summary>
    /// Draws at twice the size and halves the result. In memory Skia gives triangles no mipmaps, so without this
    /// much reduced pictures look coarser than in the window.
    /// </summary>
    public static Texture TakeSmooth(Vector2 windowSize)
    {
        using var large = Take(windowSize * 2).Image;
        using var surface = SKSurface.Create(new SKImageInfo((int)windowSize.X, (int)windowSize.Y));
        surface.Canvas.DrawImage(large, surface.Canvas.DeviceClipBounds, new SKSamplingOptions(SKFilterMode.Linear));
        return Texture.FromImage(nameof(Screenshot), surface.Snapshot());
    }
}
