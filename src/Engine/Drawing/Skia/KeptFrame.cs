using SkiaSharp;

namespace Kestal.Engine;

/// <summary>
/// The last frame, kept so that the next is drawn again only where it paints otherwise. The frame is first recorded,
/// which costs little beside filling its pixels, and then replayed in each area that changed.
/// </summary>
internal sealed class KeptFrame : IDisposable
{
    /// <summary>
    /// The share of a frame's area that, changed, has it drawn straight onto the window: drawing the rest again costs less
    /// than copying the kept frame out whole.
    /// </summary>
    private const float StraightShare = 0.5f;

    /// <summary>
    /// The least share of a frame's area that, changed while the kept frame lags behind the window, has it drawn straight
    /// onto the window once more: catching up draws the whole frame into the kept one and then copies it out, which costs
    /// more than drawing it straight, and pays off only in the small changes that follow.
    /// </summary>
    private const float CatchUpShare = 0.2f;

    private readonly PaintRegions _regions = new();
    private readonly FrameRenderer _frames;
    private readonly Func<SKImageInfo, SKSurface?> _makeSurface;
    private readonly GpuTextures? _card;
    private SKSurface? _surface;
    private (SKPicture Frame, Rect Screen, IReadOnlyList<Rect> Changed)? _recorded;

    /// <summary>The size in pixels of the frame recorded last.</summary>
    private Vector2 _size;

    /// <summary>Whether the window shows a frame that the kept one does not, so that the next kept frame is drawn whole.</summary>
    private bool _isBehind;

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
        var changed = Record(pixelSize);
        DrawRecorded(window: null);
        return changed;
    }

    /// <summary>Records the world's frame, to be drawn by <see cref="DrawRecorded"/>, and finds where it changed.</summary>
    /// <returns>The areas that changed since the last frame, in pixels; none when the frame paints what the last did.</returns>
    public IReadOnlyList<Rect> Record(Vector2 pixelSize)
    {
        using var recorder = new SKPictureRecorder();
        // The tree of bounds lets each area's pass skip what lies outside it.
        _frames.Draw(recorder.BeginRecording(SKRect.Create(pixelSize.X, pixelSize.Y), useRTree: true), pixelSize, _card);
        _recorded?.Frame.Dispose();
        // What was painted where says nothing of a frame of another size, whatever told of the change or did not.
        if (pixelSize != _size)
            _regions.Forget();
        _size = pixelSize;
        var screen = new Rect(Vector2.Zero, pixelSize);
        var changed = _regions.Changed(screen);
        _recorded = (recorder.EndRecording(), screen, changed);
        return changed;
    }

    /// <summary>
    /// Draws the recorded frame where it changed. A frame that changed over most of its area is drawn whole straight onto
    /// the window, when there is one, rather than into the kept frame and then out again; and so is, while the kept frame
    /// lags behind the window, one that changed over a good part of it, as a turning page does in every frame.
    /// </summary>
    /// <param name="window">The canvas of the window that shows the frame, if any.</param>
    public void DrawRecorded(SKCanvas? window)
    {
        var (frame, screen, changed) = _recorded ?? throw new InvalidOperationException("No frame has been recorded.");
        using var _ = frame;
        _recorded = null;
        var share = changed.Count > 0 ? ShareOf(changed, screen) : 0;
        IsDrawnStraight = window is not null && share >= (_isBehind ? CatchUpShare : StraightShare);
        if (IsDrawnStraight)
        {
            window!.DrawPicture(frame);
            _isBehind = true;
            return;
        }

        var surface = SurfaceOf(screen.Size);
        IReadOnlyList<Rect> drawn = _isBehind && changed.Count > 0 ? [screen] : changed;
        foreach (var area in drawn)
        {
            surface.Canvas.Save();
            surface.Canvas.ClipRect(SKRect.Create(area.X, area.Y, area.Width, area.Height));
            surface.Canvas.DrawPicture(frame);
            surface.Canvas.Restore();
        }

        _isBehind &= changed.Count == 0;
    }

    /// <summary>Whether the last frame drawn went straight onto the window, so that the kept frame does not hold it.</summary>
    public bool IsDrawnStraight { get; private set; }

    /// <summary>Has the next frame drawn whole, as what it was kept for no longer shows it.</summary>
    public void Forget() => _regions.Forget();

    public void Dispose()
    {
        _recorded?.Frame.Dispose();
        _surface?.Dispose();
    }

    private static float ShareOf(IReadOnlyList<Rect> areas, Rect screen)
    {
        var covered = 0f;
        foreach (var area in areas)
            covered += area.Width * area.Height;
        return covered / (screen.Width * screen.Height);
    }

    /// <summary>The surface that keeps the frame, made anew for another size; the frame is then drawn whole.</summary>
    private SKSurface SurfaceOf(Vector2 pixelSize)
    {
        if (_surface is not null && _surface.Canvas.DeviceClipBounds.Size == new SKSizeI((int)pixelSize.X, (int)pixelSize.Y))
            return _surface;

        _surface?.Dispose();
        _isBehind = true;
        var info = new SKImageInfo((int)pixelSize.X, (int)pixelSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        return _surface = _makeSurface(info) ?? throw new InvalidOperationException("No surface can keep a frame.");
    }
}
