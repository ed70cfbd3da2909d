namespace Kestal.Engine;

/// <summary>Shows text in the world, outside any canvas.</summary>
public sealed class TextRenderer : Drawable
{
    private readonly TextLayout _layout = new();

    [Authored]
    public string Text { get; set; } = "";

    [Authored]
    public TextStyle Style { get; set; } = new();

    /// <summary>The area around the object's origin in which the text is aligned, in design pixels.</summary>
    [Authored]
    public Vector2 Size { get; set; }

    [Authored]
    public float PixelsPerUnit { get; set; } = 100;

    public override void Paint(IPainter painter)
    {
        _layout.Set(Text, Style, Rect.Around(Vector2.Zero, Size));
        painter.SetTransform(Matrix4x4.CreateScale(1 / PixelsPerUnit) * Transform.LocalToWorld);
        painter.DrawText(_layout, Color, Material);
    }
}
