namespace Kestal.Engine;

/// <summary>A colour that changes from 0 to 1, over a life or along a line. Content writes it like a curve.</summary>
public sealed class ColorGradient : IAuthoredValue<ColorGradient>
{
    public static readonly ColorGradient White = new((0, Color.White));

    private readonly Keyframes _keys;

    /// <summary>Even blends between stops, given in the order of their places.</summary>
    public ColorGradient(params (float At, Color Color)[] stops)
        : this(new Keyframes([.. stops.Select(stop => new Keyframe(stop.At, stop.Color.ToVector(), Ease.Linear))]))
    {
    }

    private ColorGradient(Keyframes keys) => _keys = keys;

    public static ColorGradient Read(DataNode node, DataBinder binder) =>
        new(Keyframes.Read(node, value => binder.Read<Color>(value).ToVector()));

    public Color Evaluate(float at) => Color.FromVector(_keys.Evaluate(at));
}
