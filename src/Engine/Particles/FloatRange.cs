namespace Kestal.Engine;

/// <summary>The two ends between which a value is picked by chance. Content writes one number or <c>[min, max]</c>.</summary>
public readonly record struct FloatRange(float Min, float Max) : IAuthoredValue<FloatRange>
{
    public static FloatRange Read(DataNode node, DataBinder binder)
    {
        var ends = binder.Read<Vector2>(node);
        return new FloatRange(ends.X, ends.Y);
    }

    public float At(float share) => Min + ((Max - Min) * share);

    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);
}
