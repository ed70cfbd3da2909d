namespace Kestal.Engine;

/// <summary>A number that changes over time. Content writes it as keys, or as the name of an ease from 0 to 1.</summary>
public sealed class Curve : IAuthoredValue<Curve>
{
    public static readonly Curve Zero = Constant(0);
    public static readonly Curve One = Constant(1);
    public static readonly Curve Linear = Eased(Ease.Linear);

    private readonly Keyframes _keys;

    /// <summary>Straight lines between keys, given in the order of their times.</summary>
    public Curve(params (float Time, float Value)[] keys)
        : this(new Keyframes([.. keys.Select(key => new Keyframe(key.Time, new Vector4(key.Value), Ease.Linear))]))
    {
    }

    private Curve(Keyframes keys) => _keys = keys;

    public int KeyCount => _keys.Count;

    /// <summary>The time of the last key.</summary>
    public float Length => _keys.EndTime;

    public static Curve Constant(float value) => new((0, value));

    /// <summary>From 0 at time 0 to 1 at time 1.</summary>
    public static Curve Eased(Ease ease) => new(new Keyframes([new(0, Vector4.Zero, ease), new(1, Vector4.One, ease)]));

    public static Curve Read(DataNode node, DataBinder binder) => node is DataText && Ease.Find(node.Text) is { } ease
        ? Eased(ease)
        : new Curve(Keyframes.Read(node, value => new Vector4(value.Number)));

    public float Evaluate(float time) => _keys.Evaluate(time).X;
}
