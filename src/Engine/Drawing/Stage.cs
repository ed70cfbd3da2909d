namespace Kestal.Engine;

/// <summary>Everything that is enabled and has a part in the picture.</summary>
public sealed class Stage : WorldSystem
{
    public const string DefaultSortingLayer = "Default";

    private readonly HashSet<Drawable> _drawables = [];
    private long _enablings;

    /// <summary>The sorting layers, from back to front.</summary>
    public List<string> SortingLayers { get; } = [DefaultSortingLayer];

    /// <summary>The light that falls on lit meshes from every side.</summary>
    public Color AmbientLight { get; set; } = Color.Grey;

    internal List<Camera> Cameras { get; } = [];

    internal List<Light> Lights { get; } = [];

    internal void Add(Drawable drawable)
    {
        drawable.Sequence = ++_enablings;
        _drawables.Add(drawable);
    }

    internal void Remove(Drawable drawable) => _drawables.Remove(drawable);

    internal int RankOf(string sortingLayer) =>
        SortingLayers.IndexOf(sortingLayer) is >= 0 and var rank ? rank : SortingLayers.IndexOf(DefaultSortingLayer);

    /// <summary>Lists what a camera shows, or the overlays for none, from back to front.</summary>
    internal void Collect(Camera? camera, List<(DrawOrder Order, Drawable Drawable)> shown)
    {
        shown.Clear();
        foreach (var drawable in _drawables)
        {
            if (drawable.IsVisible && (camera is null ? drawable.IsOverlay : !drawable.IsOverlay && drawable.IsSeenBy(camera)))
                shown.Add((DrawOrder.Of(drawable, camera), drawable));
        }

        shown.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }
}
