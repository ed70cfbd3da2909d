using SkiaSharp;

namespace Kestal.Engine;

/// <summary>
/// The pictures that one graphics context holds. A picture on the card keeps no copy in memory. One that no frame has drawn
/// for <see cref="UnusedFrames"/> frames is let go, and so is one that a new scene has not drawn by its
/// <see cref="SceneSettleFrames"/>th frame: a level's pictures leave with the level. What the context caches by itself
/// goes when no frame has used it for <see cref="UnusedMilliseconds"/>.
/// </summary>
internal sealed class GpuTextures(GRContext context) : IDisposable
{
    /// <summary>About five seconds at the window's rate.</summary>
    public const int UnusedFrames = 300;

    /// <summary>Long enough for a scene to have shown what it opens with.</summary>
    public const int SceneSettleFrames = 30;

    private const long UnusedMilliseconds = 5000;

    private const int FramesBetweenSweeps = 60;

    private readonly HashSet<Texture> _held = [];
    private int _scene = -1;
    private long _sceneFrame;

    /// <summary>Raised after a sweep has let go of pictures.</summary>
    public event Action? Released;

    public GRContext Context => context;

    /// <summary>The frame being drawn, counted from the first.</summary>
    public long Frame { get; private set; }

    public int Count => _held.Count;

    public void Hold(Texture texture) => _held.Add(texture);

    /// <param name="scene">Which scene was drawn: a number that changes whenever another is loaded.</param>
    public void EndFrame(int scene)
    {
        if (scene != _scene)
            (_scene, _sceneFrame) = (scene, Frame);

        Frame++;
        if (Frame == _sceneFrame + SceneSettleFrames)
            Sweep(drawnBefore: _sceneFrame);
        else if (Frame % FramesBetweenSweeps == 0)
        {
            Sweep(drawnBefore: Frame - UnusedFrames);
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
            return true;
        });

        // The context would keep their memory to use again; pictures this big are seldom of one size.
        if (released > 0)
        {
            context.PurgeUnlockedResources(scratchResourcesOnly: true);
            Released?.Invoke();
        }
    }

    /// <summary>Lets go of all, while the context is still there to free them.</summary>
    public void Dispose()
    {
        foreach (var texture in _held)
            texture.ReleaseUpload(this);
        _held.Clear();
    }
}
