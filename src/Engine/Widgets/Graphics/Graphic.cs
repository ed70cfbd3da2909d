namespace Kestal.Engine;

/// <summary>A visible element of a canvas, which the pointer can hit. By default it is a plain rectangle.</summary>
public abstract class Graphic : Component, ICanvasContent
{
    // Geometry is built anew for each picture, so nothing ever has to be marked as changed.
    private static readonly Mesh Scratch = new();

    [Authored] private Color? _color;
    private Material? _ownMaterial;

    public Color Color
    {
        get => _color ?? DefaultColor;
        set => _color = value;
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Shared with every other user of the asset; change <see cref="OwnMaterial"/> instead.</summary>
    [Authored] public Material? Material { get; set; }

    /// <summary>False lets the pointer through to what lies behind.</summary>
    [Authored] public bool TakesPointer { get; set; } = true;

    /// <summary>Its material, first replaced by a copy that nothing else uses.</summary>
    public Material OwnMaterial => Material = _ownMaterial = Material.Owned(Material, _ownMaterial);

    public Box Box => Transform.Box;

    public Canvas? Canvas => SceneObject.GetComponentInParents<Canvas>();

    /// <summary>Multiplies its colour; a control sets it to show its state.</summary>
    public Color Shade { get; internal set; } = Color.White;

    /// <summary>The picture on the triangles of <see cref="BuildMesh"/>.</summary>
    protected virtual Texture? MainTexture => null;

    /// <summary>The colour until one is set.</summary>
    private protected virtual Color DefaultColor => Color.White;

    private protected bool HasMeshEffects => SceneObject.Listens<IMeshEffect>();

    public virtual bool IsHit(Vector2 screenPoint, Camera? camera) => Box.ContainsScreenPoint(screenPoint, camera);

    public void DrawOnCanvas(IPainter painter, float opacity) => Paint(painter, Shade.WithAlpha(Shade.A * opacity));

    /// <summary>Its triangles after its mesh effects; only valid until any graphic is asked again.</summary>
    public Mesh CurrentMesh()
    {
        Scratch.Clear();
        BuildMesh(Scratch);
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is { IsActiveAndEnabled: true } and IMeshEffect effect)
                effect.Modify(Scratch);
        }

        return Scratch;
    }

    /// <summary>Adds its triangles, in its own space and colour, to an empty mesh.</summary>
    protected virtual void BuildMesh(Mesh mesh) => mesh.AddQuad(Box.Rect, new Rect(0, 0, 1, 1), Color);

    /// <summary>Paints it with its colour multiplied by a tint.</summary>
    protected virtual void Paint(IPainter painter, Color tint)
    {
        if (CurrentMesh() is { Indices.Count: > 0 } mesh)
            painter.DrawMesh(mesh, MainTexture, tint, Material);
    }
}
