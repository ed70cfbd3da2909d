namespace Kestal.Engine;

/// <summary>Something that cameras show: sorted by sorting layer, then by order, then from far to near, then by age.</summary>
public abstract class Drawable : Component
{
    private Material? _ownMaterial;

    /// <summary>One of <see cref="Stage.SortingLayers"/>; any other name counts as the default layer.</summary>
    [Authored]
    public string SortingLayer { get; set; } = Stage.DefaultSortingLayer;

    [Authored]
    public int SortingOrder { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Shared with every other user of the asset; change <see cref="OwnMaterial"/> instead.</summary>
    [Authored]
    public Material? Material { get; set; }

    /// <summary>Hides it without disabling it, so that it goes on animating.</summary>
    [Authored]
    public bool IsVisible { get; set; } = true;

    /// <summary>Its material, first replaced by a copy that nothing else uses.</summary>
    public Material OwnMaterial => Material = _ownMaterial = Material.Owned(Material, _ownMaterial);

    /// <summary>Where set, a camera shows only what it paints inside this rectangle.</summary>
    public DrawClip? ClipArea { get; set; }

    /// <summary>Whether it is painted after every camera, in screen units.</summary>
    public virtual bool IsOverlay => false;

    /// <summary>The point whose distance from the camera sorts it.</summary>
    public virtual Vector3 SortingPoint => Transform.Position;

    /// <summary>Grows with each enabling: of two equals, the later is painted on top.</summary>
    public long Sequence { get; internal set; }

    public virtual bool IsSeenBy(Camera camera) => camera.Sees(SceneObject.Layer);

    /// <summary>Paints it, and changes nothing. The painter starts in this object's space.</summary>
    public abstract void Paint(IPainter painter);

    protected override void OnEnable() => World.Current.Get<Stage>().Add(this);

    protected override void OnDisable() => World.Current.Get<Stage>().Remove(this);
}
