namespace Kestal.Engine;

/// <summary>Where a root canvas stands.</summary>
public enum CanvasMode
{
    /// <summary>Over everything, in screen units.</summary>
    Overlay,

    /// <summary>Filling its camera's view at a distance, sorted with the world. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Wherever its transform puts it.</summary>
    World,
}

/// <summary>
/// Draws the interface elements below it, parents before children and earlier siblings first, and lets the pointer find them.
/// A canvas inside another stands where its root does, and may sort on its own.
/// </summary>
public sealed class Canvas : Drawable
{
    private (Vector2 Size, Vector3 Position, Quaternion Rotation, float Scale, Matrix4x4? Parent) _fitted;
    private bool _isCreated;

    [Authored] public CanvasMode Mode { get; set => Refit(ref field, value); }

    /// <summary>The camera it stands before; for a world canvas the one that points at it, by default the main one.</summary>
    [Authored] public Camera? Camera { get; set => Refit(ref field, value); }

    [Authored] public float PlaneDistance { get; set => Refit(ref field, value); } = 100;

    /// <summary>Takes a nested canvas out of its parent's order and masks, to sort by its own sorting order.</summary>
    [Authored] public bool HasOwnOrder { get; set; }

    /// <summary>False lets the pointer through all its elements.</summary>
    [Authored] public bool TakesPointer { get; set; } = true;

    /// <summary>The outermost canvas at or above it.</summary>
    public Canvas Root => SceneObject.Parent?.GetComponentInParents<Canvas>()?.Root ?? this;

    /// <summary>The camera through which screen points reach it; null for an overlay.</summary>
    public Camera? ViewCamera => Root switch
    {
        { Mode: CanvasMode.Overlay } => null,
        { Mode: CanvasMode.Camera } root => root.Camera.IfAlive(),
        var root => root.Camera.IfAlive() ?? Camera.Main,
    };

    /// <summary>Screen units to one of its own, unless it stands in the world.</summary>
    public float ScaleFactor => Root.GetComponent<CanvasScaler>() is { Enabled: true } scaler ? scaler.Scale : 1;

    public override bool IsOverlay => Root.Mode != CanvasMode.World && ViewCamera is null;

    public override Vector3 SortingPoint => Root.Transform.Position;

    /// <summary>Whether it is drawn and hit by itself, and not as a part of the canvas above it.</summary>
    internal bool SortsAlone => HasOwnOrder || Root == this;

    public override bool IsSeenBy(Camera camera) => Root.Mode == CanvasMode.World ? base.IsSeenBy(camera) : camera == ViewCamera;

    public override void Paint(IPainter painter)
    {
        if (SortsAlone && Root.Enabled)
            CanvasWalk.Paint(this, Transform, painter, CanvasGroup.Combined(SceneObject.Parent).Alpha);
    }

    /// <summary>Makes a root canvas cover the screen.</summary>
    internal void Fit()
    {
        if (!_isCreated || Mode == CanvasMode.World || Root != this)
            return;

        var size = Display.Size / ScaleFactor;
        var (position, rotation, height) = ViewCamera is { Transform: var eye } camera
            ? (eye.Position + eye.Forward * PlaneDistance, eye.Rotation, camera.ViewSizeAt(PlaneDistance).Y)
            : ((Display.Size / 2).WithZ(), Quaternion.Identity, Display.Height);
        var fit = (size, position, rotation, height / size.Y, Transform.Parent?.LocalToWorld);
        if (fit == _fitted)
            return;

        _fitted = fit;
        Transform.Box.Pivot = new Vector2(0.5f);
        Transform.Box.Size = size;
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = new Vector3(_fitted.Scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
    }

    protected override void OnCreate()
    {
        _isCreated = true;
        Fit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Current.Get<Canvases>().Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        World.Current.Get<Canvases>().Remove(this);
    }

    private void Refit<T>(ref T setting, T value)
    {
        setting = value;
        Fit();
    }
}
