using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Draws the running world into the default frame buffer of the current OpenGL context.</summary>
public sealed class GlRenderer : IDisposable
{
    /// <summary>The context must have this many; Skia clips with them.</summary>
    public const int StencilBits = 8;

    private const long TextureCacheBytes = 768 << 20;

    /// <summary>
    /// The size that the atlas of drawn glyphs is laid out for. Its pages are made as text needs them, and their size
    /// follows from this: the library's own figure, four times as large, made a first page of 4 MB for the game's few
    /// fonts and sizes.
    /// </summary>
    private const int GlyphAtlasBytes = 2 << 20;

    private readonly GRContext _gpu;
    private readonly GpuTextures _textures;
    private readonly FrameRenderer _frames = new();
    private readonly KeptFrame _kept;
    private readonly GlFlush _glFlush;
    private SKSurface? _surface;
    private Vector2 _size;
    private (Vector2 PixelSize, IReadOnlyList<Rect> Changed)? _recorded;

    private GlRenderer(GRContext gpu, GlFlush glFlush)
    {
        (_gpu, _glFlush) = (gpu, glFlush);
        _textures = new GpuTextures(gpu);
        _kept = new KeptFrame(info => SKSurface.Create(gpu, budgeted: true, info), _textures);
        gpu.SetResourceCacheLimit(TextureCacheBytes);
    }

    /// <summary>
    /// Loads the drawing library and reads the computer's list of fonts, beside whatever the caller does next: the first
    /// renderer, the first picture and the first text would each wait on them.
    /// </summary>
    public static void Prepare() => Task.Run(() =>
    {
        using var paint = new SKPaint();
    });

    /// <param name="findFunction">Looks up an OpenGL function by its name.</param>
    /// <returns>Null when the context cannot do what drawing needs.</returns>
    public static GlRenderer? TryCreate(Func<string, nint> findFunction)
    {
        // Some drivers answer every name, and Skia would then call EGL functions that are not there.
        using var gl = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        var flush = findFunction("glFlush");
        return gl is not null && flush != 0 && GRContext.CreateGl(gl, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes }) is { } gpu
            ? new GlRenderer(gpu, Marshal.GetDelegateForFunctionPointer<GlFlush>(flush))
            : null;
    }

    public void Draw(Vector2 pixelSize)
    {
        _frames.Draw(CanvasOf(pixelSize), pixelSize, _textures);
        Flush();
        _textures.EndFrame(World.Current.Scenes.Loads);
        _kept.Forget();
    }

    /// <summary>
    /// Draws the world again only where it paints otherwise than in the frame before, and puts the frame in the window's
    /// back buffer: whole, or only where it changed when the back buffer still holds the frame before.
    /// </summary>
    /// <param name="keepsLastFrame">Whether the back buffer holds the frame drawn last, as a swap does not leave it.</param>
    /// <returns>
    /// The areas that changed, in pixels from the top left; none when the frame paints what the last did, and is not to be
    /// shown.
    /// </returns>
    public IReadOnlyList<Rect> DrawIfChanged(Vector2 pixelSize, bool keepsLastFrame = false)
    {
        Record(pixelSize);
        return DrawRecorded(keepsLastFrame);
    }

    /// <summary>
    /// Records the world's frame for <see cref="DrawRecorded"/>. The two are apart so that the window can show the frame
    /// before while this one is being recorded.
    /// </summary>
    public void Record(Vector2 pixelSize)
    {
        // The areas are the frame's own: the window shows them after the next frame has been recorded.
        var changed = _kept.Record(pixelSize);
        _recorded = (pixelSize, changed.Count > 0 ? [.. changed] : []);
    }

    /// <summary>
    /// Draws the recorded frame again only where it paints otherwise than the frame before, and puts it in the window's back
    /// buffer, as <see cref="DrawIfChanged"/> does. The driver goes on drawing after this returns.
    /// </summary>
    /// <param name="keepsLastFrame">Whether the back buffer holds the frame drawn last, as a swap does not leave it.</param>
    /// <returns>The areas that changed, in pixels from the top left; the whole window for a frame drawn straight onto it.</returns>
    public IReadOnlyList<Rect> DrawRecorded(bool keepsLastFrame = false)
    {
        var (pixelSize, changed) = _recorded ?? throw new InvalidOperationException("No frame has been recorded.");
        _recorded = null;
        var window = CanvasOf(pixelSize);
        _kept.DrawRecorded(changed.Count > 0 ? window : null);
        if (changed.Count > 0)
        {
            if (_kept.IsDrawnStraight)
                changed = [new Rect(Vector2.Zero, pixelSize)];
            else
                CopyKept(window, changed, keepsLastFrame);
            Flush();
        }

        _textures.EndFrame(World.Current.Scenes.Loads);
        return changed;
    }

    /// <summary>Has the next <see cref="DrawIfChanged"/> draw the whole frame, as the window lost what it showed.</summary>
    public void Invalidate() => _kept.Forget();

    /// <summary>Raised after pictures that no longer show have left the card.</summary>
    public event Action? PicturesReleased
    {
        add => _textures.Released += value;
        remove => _textures.Released -= value;
    }

    /// <summary>How many pictures from files are on the card.</summary>
    internal int HeldPictures => _textures.Count;

    /// <summary>What the drawing context holds on the card: pictures, kept frames and its own scratch surfaces.</summary>
    public long CardBytes
    {
        get
        {
            _gpu.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    /// <summary>Reads back what was last drawn, before the buffers are swapped.</summary>
    public Texture ReadPixels()
    {
        using var drawn = (_surface ?? throw new InvalidOperationException("Nothing has been drawn.")).Snapshot();
        return Texture.FromImage(nameof(GlRenderer), drawn.ToRasterImage(ensurePixelData: true));
    }

    public void Dispose()
    {
        _kept.Dispose();
        _surface?.Dispose();
        _textures.Dispose();
        _gpu.AbandonContext(releaseResources: true);
        _gpu.Dispose();
    }

    /// <summary>Copies the kept frame into the window's back buffer: whole, or only where it changed.</summary>
    private void CopyKept(SKCanvas window, IReadOnlyList<Rect> changed, bool keepsLastFrame)
    {
        using var shown = _kept.Surface.Snapshot();
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        if (!keepsLastFrame)
        {
            window.DrawImage(shown, 0, 0, sampling);
            return;
        }

        foreach (var area in changed)
        {
            var pixels = SKRect.Create(area.X, area.Y, area.Width, area.Height);
            window.DrawImage(shown, pixels, pixels, sampling);
        }
    }

    internal SKCanvas CanvasOf(Vector2 pixelSize)
    {
        if (_surface is null || pixelSize != _size)
        {
            _surface?.Dispose();
            var buffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget((int)pixelSize.X, (int)pixelSize.Y, sampleCount: 0, StencilBits, buffer);
            _surface = SKSurface.Create(_gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = pixelSize;
        }

        return _surface.Canvas;
    }

    /// <summary>Hands what Skia gathered to the driver, and has the driver start on it at once.</summary>
    internal void Flush()
    {
        _gpu.Flush();
        _glFlush();
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlFlush();
}
