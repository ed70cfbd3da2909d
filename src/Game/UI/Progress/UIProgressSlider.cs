namespace Kestal.UI;

/// <summary>A fill that is as much of its background's width as a value is of its maximum.</summary>
public sealed class UIProgressSlider : Component
{
    public Box backGround = null!;
    public Box fill = null!;

    /// <summary>Shows at the next setting of <see cref="Current"/>.</summary>
    public float MaxValue { get; set; }

    public float Current
    {
        get;
        set
        {
            field = MathF.Max(0, MathF.Min(value, MaxValue));
            fill.Size = fill.Size with { X = Scalar.Lerp(0, backGround.Size.X, Percent) };
        }
    }

    public float Percent => MaxValue > 0 ? Current / MaxValue : 0;
}
