namespace Kestal.Engine;

/// <summary>The pace of a change: maps the share of time gone to the share of the way covered.</summary>
public sealed class Ease(Func<float, float> shape) : IAuthoredValue<Ease>
{
    public static readonly Ease Linear = new(t => t);
    public static readonly Ease In = new(t => t * t);
    public static readonly Ease Out = In.Mirrored();
    public static readonly Ease InOut = new(t => (1 - MathF.Cos(t * MathF.PI)) / 2);
    public static readonly Ease StrongIn = new(t => t * t * t * t);
    public static readonly Ease StrongOut = StrongIn.Mirrored();

    /// <summary>Pulls back before it leaves.</summary>
    public static readonly Ease BackIn = new(t => t * t * (((Overshoot + 1) * t) - Overshoot));

    /// <summary>Overshoots and settles.</summary>
    public static readonly Ease Back = BackIn.Mirrored();
    public static readonly Ease Bounce = new(Bouncing);
    public static readonly Ease Elastic = new(t => 1 - (MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / ElasticPeriod)));

    /// <summary>Holds the old value and jumps at the end.</summary>
    public static readonly Ease Step = new(_ => 0);

    /// <summary>Between keyframes, flows through the neighbouring keys without a corner.</summary>
    public static readonly Ease Smooth = new(t => t * t * (3 - (2 * t)));

    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    private static readonly Dictionary<string, Ease> Named = new()
    {
        ["linear"] = Linear,
        ["in"] = In,
        ["out"] = Out,
        ["inout"] = InOut,
        ["strong-in"] = StrongIn,
        ["strong-out"] = StrongOut,
        ["back-in"] = BackIn,
        ["back"] = Back,
        ["bounce"] = Bounce,
        ["elastic"] = Elastic,
        ["step"] = Step,
        ["smooth"] = Smooth,
    };

    static Ease IAuthoredValue<Ease>.Read(DataNode node, DataBinder binder) => Read(node);

    public static Ease Read(DataNode node) =>
        Find(node.Text) ?? throw node.Error($"'{node.Text}' is none of {string.Join(", ", Named.Keys)}.");

    public float Apply(float t) => t <= 0 ? 0 : t >= 1 ? 1 : shape(t);

    internal static Ease? Find(string name) => Named.GetValueOrDefault(name);

    /// <summary>A fall and three rebounds, each half as long as the one before.</summary>
    private static float Bouncing(float t)
    {
        var x = t * 2.75f;
        var (middle, halfWidth) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 + ((x - middle) * (x - middle)) - (halfWidth * halfWidth);
    }

    private Ease Mirrored() => new(t => 1 - shape(1 - t));
}
