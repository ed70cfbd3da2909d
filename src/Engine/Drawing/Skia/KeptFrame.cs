using SkiaSharp;

namespace Kestal.Engine;

/// <summary>
/// The last frame, kept so that the next is drawn again only where it paints otherwise. The frame is first recorded,
/// which costs little beside filling its pixels, and then replayed in each area that changed.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    private readonly PaintRegions _regions = new();
    private readonly FrameRenderer _frames;
    private readonly Func<SKImageInfo, SKSurface?> _makeSurface;
    private readonly GpuTextures? _card;
    private SKSurface? _surface;

    /// <param name="makeSurface">Makes the surface that keeps the frame: on the card, or in memory.</param>
    /// <param name="card">The card that the pictures are drawn from, if any.</param>
    public KeptFrame(Func<SKImageInfo, SKSurface?> makeSurface, GpuTextures? card)
    {
        (_makeSurface, _card) = (makeSurface, card);
        _frames = new FrameRenderer(_regions);
    }

    /// <summary>The frame as it was last drawn.</summary>
    public SKSurface Surface => _surface ?? throw new InvalidOperationException("No frame has been drawn.");

    /// <summary>A frame kept in memory, with no card.</summary>
    public static KeptFrame InMemory() => new(info => SKSurface.Create(info), card: null);

    /// <summary>The frame as it was last drawn, as a picture.</summary>
    public Texture Picture() => Texture.FromImage(nameof(KeptFrame), Surface.Snapshot());

    /// <summary>Draws the world where it changed since the last frame.</summary>
    /// <returns>The areas drawn again, in pixels; none when the frame paints what the last did.</returns>
    public IReadOnlyList<Rect> Draw(Vector2 pixelSize)
    {
        using var recorder = new SKPictureRecorder();
        // The tree of bounds lets each area's pass skip what lies outside it.
        _frames.Draw(recorder.BeginRecording(SKRect.Create(pixelSize.X, pixelSize.Y), useRTree: true), pixelSize, _card);
        using var frame = recorder.EndRecording();
        var surface = SurfaceOf(pixelSize);
        var changed = _regions.Changed(new Rect(Vector2.Zero, pixelSize));
        foreach (var area in changed)
        {
            surface.Canvas.Save();
            surface.Canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
            surface.Canvas.DrawPicture(frame);
            surface.Canvas.Restore();
        }

        return changed;
    }

    /// <summary>Has the next frame drawn whole, as what it was kept for no longer shows it.</summary>
    public void Forget() => _regions.Forget();

    public void Dispose() => _surface?.Dispose();

    private SKSurface SurfaceOf(Vector2 pixelSize)
    {
        var size = new SKSizeI((int)pixelSize.X, (int)pixelSize.Y);
        if (_surface is not null && _surface.Canvas.DeviceClipBounds.Size == size)
            return _surface;

        _surface?.Dispose();
        _regions.Forget();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return _surface = _makeSurface(info) ?? throw new InvalidOperationException("No surface can keep a frame.");
    }
}
