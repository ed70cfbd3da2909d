namespace Kestal.Engine;

/// <summary>Shows a sprite in the world, with its pivot at the object's origin.</summary>
public sealed class SpriteRenderer : Drawable
{
    [Authored]
    public Sprite? Sprite { get; set; }

    /// <summary>In world units; null for the sprite's own size.</summary>
    [Authored]
    public Vector2? Size { get; set; }

    [Authored]
    public SpriteFit Fit { get; set; }

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>What it covers, in its object's space.</summary>
    public Rect Bounds => Sprite is null ? default : Size is { } size ? new Rect(-Sprite.Pivot * size, size) : Sprite.Bounds;

    public override void Paint(IPainter painter)
    {
        if (Sprite is null)
            return;

        if (FlipX || FlipY)
            painter.SetTransform(Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * Transform.LocalToWorld);
        painter.DrawSprite(Sprite, Bounds, Color, Material, Fit, 1 / Sprite.PixelsPerUnit);
    }
}
