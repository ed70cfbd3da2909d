namespace Kestal.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    /// <summary>The sprite's borders, if it has any, keep their size and the rest stretches.</summary>
    Sliced,
    Simple,
    Tiled,

    /// <summary>Like <see cref="Sliced"/>, with only a share of it shown.</summary>
    Filled,
}

/// <summary>The way a filled image grows: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>Shows a sprite, or a plain rectangle without one.</summary>
public class Image : Graphic, IPreferredSize
{
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set; }

    [Authored] public ImageMode Mode { get; set; }

    /// <summary>Fits the whole sprite into the rectangle, undistorted.</summary>
    [Authored] public bool KeepAspect { get; set; }

    /// <summary>Scales the borders or the tiles.</summary>
    [Authored] public float BorderScale { get; set; } = 1;

    [Authored] public FillDirection Fill { get; set; }

    /// <summary>Fills from the right, from the top or anticlockwise.</summary>
    [Authored] public bool FillReversed { get; set; }

    [Authored] public float FillAmount { get; set => field = Scalar.Clamp01(value); } = 1;

    public Sprite? ShownSprite => OverrideSprite ?? Sprite;

    internal Rect ShownArea
    {
        get
        {
            var rect = Box.Rect;
            if (!KeepAspect || ShownSprite is not { Size: var native })
                return rect;

            var size = native * MathF.Min(rect.Width / native.X, rect.Height / native.Y);
            return new Rect(-Box.Pivot * size, size);
        }
    }

    internal SpriteFit Fit => Mode == ImageMode.Tiled ? SpriteFit.Tiled : IsSliced ? SpriteFit.Sliced : SpriteFit.Stretch;

    protected override Texture? MainTexture => ShownSprite?.Texture;

    private bool IsSliced =>
        Mode != ImageMode.Simple && !KeepAspect && ShownSprite is { } sprite && sprite.Border != Vector4.Zero;

    /// <summary>Gives it the size at which its sprite was drawn.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is not { } sprite)
            return;

        Box.AnchorMax = Box.AnchorMin;
        Box.Size = sprite.Size;
    }

    // A frame is as large as what it holds, so a sliced picture only asks for room for its borders.
    float? IPreferredSize.Preferred(int axis) =>
        IsSliced ? (ShownSprite!.Border[axis] + ShownSprite.Border[axis + 2]) * BorderScale : ShownSprite?.Size[axis];

    protected override void OnCreate()
    {
        if (!Transform.HasBox)
            SetNativeSize();
    }

    protected override void Paint(IPainter painter, Color tint)
    {
        if (Mode == ImageMode.Filled || HasMeshEffects)
            base.Paint(painter, tint);
        else
            painter.DrawSprite(ShownSprite, ShownArea, Color * tint, Material, Fit, BorderScale);
    }

    protected override void BuildMesh(Mesh mesh)
    {
        var shape = new ImageShape(ShownArea, ShownSprite, Color);
        var amount = Mode == ImageMode.Filled ? FillAmount : 1;
        if (amount < 1 && Fill == FillDirection.Radial)
        {
            shape.AddSector(mesh, amount, FillReversed);
            return;
        }

        var (axis, from, to) = (Fill == FillDirection.Vertical ? 1 : 0, Vector2.Zero, Vector2.One);
        (from[axis], to[axis]) = FillReversed ? (1 - amount, 1f) : (0f, amount);
        shape.AddPart(mesh, Fit, BorderScale, from, to);
    }
}
