namespace Kestal.Engine;

/// <summary>The enabled canvases: keeps them fitted to the screen and searches them for the pointer.</summary>
internal sealed class Canvases : WorldSystem
{
    private readonly List<Canvas> _enabled = [];
    private readonly List<(DrawOrder Order, Canvas Canvas)> _frontToBack = [];

    // The router is made on first use, and from the first canvas on it has work to do.
    public Canvases() => World.Current.Get<PointerRouter>();

    public void Add(Canvas canvas) => _enabled.Add(canvas);

    public void Remove(Canvas canvas) => _enabled.Remove(canvas);

    /// <summary>Adds the graphics at a screen point in the reverse of the order in which they are drawn.</summary>
    public void CollectHits(Vector2 screenPoint, List<Graphic> hits)
    {
        _frontToBack.Clear();
        foreach (var canvas in _enabled)
        {
            if (IsOnScreen(canvas) && CanvasGroup.Combined(canvas.SceneObject).TakesPointer)
                _frontToBack.Add((DrawOrder.Of(canvas, canvas.ViewCamera), canvas));
        }

        _frontToBack.Sort(static (a, b) => b.Order.CompareTo(a.Order));
        foreach (var (_, canvas) in _frontToBack)
            CanvasWalk.CollectHits(canvas, canvas.Transform, screenPoint, canvas.ViewCamera, hits);
    }

    protected internal override void OnLayout()
    {
        foreach (var canvas in _enabled)
            canvas.Fit();
    }

    private static bool IsOnScreen(Canvas canvas) =>
        canvas is { SortsAlone: true, IsVisible: true, Root.Enabled: true }
        && (canvas.IsOverlay || canvas.ViewCamera is { IsActiveAndEnabled: true, Target: null });
}
