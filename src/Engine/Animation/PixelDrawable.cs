namespace Kestal.Engine;

/// <summary>
/// Something made in design pixels that can stand anywhere: below a canvas it is drawn in the canvas's order,
/// and elsewhere it sorts with the world.
/// </summary>
public abstract class PixelDrawable : Drawable, ICanvasContent
{
    private protected static readonly Material AdditiveMaterial = new() { Blend = BlendMode.Additive };

    /// <summary>Design pixels to one unit of its object in the world. On a canvas a pixel is one unit.</summary>
    [Authored]
    public float PixelsPerUnit { get; set; } = 100;

    public bool IsOnCanvas => SceneObject.GetComponentInParents<Canvas>() is not null;

    /// <summary>The size of a design pixel in its object's space.</summary>
    public float PixelSize => IsOnCanvas ? 1 : 1 / PixelsPerUnit;

    public override bool IsSeenBy(Camera camera) => base.IsSeenBy(camera) && !IsOnCanvas;

    public sealed override void Paint(IPainter painter) =>
        PaintPixels(painter, Matrix4x4.CreateScale(1 / PixelsPerUnit) * Transform.LocalToWorld, Color);

    void ICanvasContent.DrawOnCanvas(IPainter painter, float opacity)
    {
        if (IsVisible)
            PaintPixels(painter, Transform.LocalToWorld, Color.WithAlpha(Color.A * opacity));
    }

    private protected abstract void PaintPixels(IPainter painter, in Matrix4x4 pixelsToWorld, Color tint);
}
