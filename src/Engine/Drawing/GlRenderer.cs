using SkiaSharp;

namespace Kestal.Engine;

/// <summary>Draws the running world into the default frame buffer of the current OpenGL context.</summary>
public sealed class GlRenderer : IDisposable
{
    /// <summary>The context must have this many; Skia clips with them.</summary>
    public const int StencilBits = 8;

    private const long TextureCacheBytes = 768 << 20;

    private readonly GRContext _gpu;
    private readonly GpuTextures _textures;
    private readonly FrameRenderer _frames = new();
    private readonly KeptFrame _kept;
    private SKSurface? _surface;
    private Vector2 _size;


    private GlRenderer(GRContext gpu)
    {
        _gpu = gpu;
        _textures = new GpuTextures(gpu);
        _kept = new KeptFrame(info => SKSurface.Create(gpu, budgeted: true, info), _textures);
        gpu.SetResourceCacheLimit(TextureCacheBytes);
    }

    /// <param name="findFunction">Looks up an OpenGL function by its name.</param>
    /// <returns>Null when the context cannot do what drawing needs.</returns>
    public static GlRenderer? TryCreate(Func<string, nint> findFunction)
    {
        // Some drivers answer every name, and Skia would then call EGL functions that are not there.
        using var gl = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        return gl is not null && GRContext.CreateGl(gl) is { } gpu ? new GlRenderer(gpu) : null;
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
        var changed = _kept.Draw(pixelSize);
        if (changed.Count > 0)
        {
            using var shown = _kept.Surface.Snapshot();
            var (canvas, sampling) = (CanvasOf(pixelSize), new SKSamplingOptions(SKFilterMode.Nearest));
            if (!keepsLastFrame)
                canvas.DrawImage(shown, 0, 0, sampling);
            else
            {
                foreach (var area in changed)
                {
                    var pixels = SKRect.Create(area.X, area.Y, area.Width, area.Height);
                    canvas.DrawImage(shown, pixels, pixels, sampling);
                }
            }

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

    internal void Flush() => _gpu.Flush();
}
