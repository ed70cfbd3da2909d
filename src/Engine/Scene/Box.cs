namespace Kestal.Engine;

/// <summary>
/// The rectangle of an interface element. Its anchors are two points of the parent's rectangle, as fractions;
/// apart, they make it stretch with the parent. Its pivot is the object's origin, as a fraction of itself.
/// </summary>
public sealed class Box
{
    private static readonly Vector2 Middle = new(0.5f);

    internal Box(Transform transform) => Transform = transform;

    public Transform Transform { get; }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger it is than the span of its anchors: simply its size when they coincide.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); } = new(100);

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.Offset.XY();
        set => Transform.Offset = value.WithZ(Transform.Offset.Z);
    }

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The bottom-left corner, measured from <see cref="AnchorMin"/>. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - ExtraSize * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner, measured from <see cref="AnchorMax"/>. Setting it leaves the other corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + ExtraSize * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        }
    }

    private Rect ParentRect => Transform.Parent is { HasBox: true } parent ? parent.Box.Rect : default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        ExtraSize = max - min;
        AnchoredPosition = min + ExtraSize * Pivot;
    }

    /// <summary>Makes it cover its parent exactly, whatever size that takes.</summary>
    public void Fill()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    internal Box CopyFor(Transform transform) =>
        new(transform) { AnchorMin = AnchorMin, AnchorMax = AnchorMax, Pivot = Pivot, ExtraSize = ExtraSize };

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Transform.Invalidate();
    }
}
