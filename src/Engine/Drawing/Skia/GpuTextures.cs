using SkiaSharp;

namespace Kestal.Engine;

/// <summary>
/// The pictures that one graphics context holds. A picture on the card keeps no copy in memory. One that no frame has drawn
/// for <see cref="UnusedSeconds"/> of the clock is let go, and so is one that a new scene has not drawn by its
/// <see cref="SceneSettleFrames"/>th frame: a level's pictures leave with the level. What the context caches by itself
/// goes when no frame has used it for <see cref="UnusedMilliseconds"/>.
/// </summary>
internal sealed class GpuTextures(GRContext context) : IDisposable
{
    /// <summary>
    /// Counted on the clock rather than in frames: a window at rest draws only a few frames a second, and a picture that
    /// none of them shows has no more reason to stay than at the full rate.
    /// </summary>
    public const double UnusedSeconds = 5;

    /// <summary>Long enough for a scene to have shown what it opens with.</summary>
    public const int SceneSettleFrames = 30;

    private const long UnusedMilliseconds = 5000;

    private const double SecondsBetweenSweeps = 1;

    private readonly HashSet<Texture> _held = [];

    /// <summary>The pictures on the card that keep the pixels they were decoded ahead to, with the frame they came.</summary>
    private readonly Dictionary<Texture, long> _keepingPixels = [];
    private int _scene = -1;
    private long _sceneFrame;

    /// <summary>The frames of the last <see cref="UnusedSeconds"/>, with the clock's time of each, oldest first.</summary>
    private readonly Queue<(long Frame, double Time)> _recentFrames = new();

    private double _newest, _lastSweep = double.NegativeInfinity;

    /// <summary>Two small surfaces of the context's own, drawn on after a sweep: see <see cref="LetTheDriverGo"/>.</summary>
    private (SKSurface First, SKSurface Second)? _spare;

    /// <summary>Raised after a sweep has let go of pictures.</summary>
    public event Action? Released;

    public GRContext Context => context;

    /// <summary>The frame being drawn, counted from the first.</summary>
    public long Frame { get; private set; }

    public int Count => _held.Count;

    public void Hold(Texture texture) => _held.Add(texture);

    /// <summary>Has a picture that came to the card from pixels decoded ahead forget them after a few frames.</summary>
    public void ForgetPixelsLater(Texture texture) => _keepingPixels.TryAdd(texture, Frame);

    /// <param name="scene">Which scene was drawn: a number that changes whenever another is loaded.</param>
    public void EndFrame(int scene)
    {
        if (scene != _scene)
            (_scene, _sceneFrame) = (scene, Frame);

        var now = Clock.RealTime;
        if (now < _newest)
        {
            // A new world started the clock again.
            _recentFrames.Clear();
            _lastSweep = double.NegativeInfinity;
        }

        // Frames drawn with no time between them count as the first of them.
        if (_recentFrames.Count == 0 || now > _newest)
            _recentFrames.Enqueue((Frame, now));
        _newest = now;
        Frame++;
        foreach (var (texture, since) in _keepingPixels)
        {
            if (since + Texture.KeptPixelsFrames <= Frame)
            {
                texture.ForgetKeptPixels();
                _keepingPixels.Remove(texture);
            }
        }

        if (Frame == _sceneFrame + SceneSettleFrames)
        {
            Sweep(drawnBefore: _sceneFrame);
        }
        else if (now - _lastSweep >= SecondsBetweenSweeps)
        {
            _lastSweep = now;
            var drawnBefore = long.MinValue;
            while (_recentFrames.Peek().Time < now - UnusedSeconds)
                drawnBefore = _recentFrames.Dequeue().Frame + 1;
            Sweep(drawnBefore);
            context.PurgeUnusedResources(UnusedMilliseconds);
        }
    }

    /// <summary>Lets go of the pictures that no frame from the given one on has drawn.</summary>
    public void Sweep(long drawnBefore)
    {
        var released = _held.RemoveWhere(texture =>
        {
            if (texture.LastDrawnFrame >= drawnBefore)
                return false;
            texture.ReleaseUpload(this);
            if (_keepingPixels.Remove(texture))
                texture.ForgetKeptPixels();
            return true;
        });

        // The context would keep their memory to use again; pictures this big are seldom of one size.
        if (released > 0)
        {
            context.PurgeUnlockedResources(scratchResourcesOnly: true);
            LetTheDriverGo();
            Released?.Invoke();
        }
    }

    /// <summary>
    /// Has the driver free the pictures just let go of. A software driver keeps each batch of work that it drew, with the
    /// pictures that batch read, until it takes up that batch again for new work, and a frame drawn on one surface takes up
    /// only the first: a picture deleted after it left the screen could stay in memory for as long as no frame draws on two
    /// surfaces. A little work on each of two surfaces of our own, handed over one after the other, takes up the batches
    /// that frames use. It costs two tiny draws where a driver does not keep its batches.
    /// </summary>
    private void LetTheDriverGo()
    {
        _spare ??= (Spare(), Spare());
        using var paint = new SKPaint { Color = SKColors.Transparent, BlendMode = SKBlendMode.Src };
        foreach (var surface in (SKSurface[])[_spare.Value.First, _spare.Value.Second])
        {
            surface.Canvas.DrawRect(0, 0, 1, 1, paint);
            context.Flush(submit: true);
        }

        SKSurface Spare() =>
            SKSurface.Create(context, budgeted: false, new SKImageInfo(4, 4))
            ?? throw new InvalidOperationException("The context cannot make a surface.");
    }

    /// <summary>Lets go of all, while the context is still there to free them.</summary>
    public void Dispose()
    {
        foreach (var texture in _held)
            texture.ReleaseUpload(this);
        foreach (var texture in _keepingPixels.Keys)
            texture.ForgetKeptPixels();
        _held.Clear();
        _keepingPixels.Clear();
        _spare?.First.Dispose();
        _spare?.Second.Dispose();
        _spare = null;
    }
}
