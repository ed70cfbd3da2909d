/*
 * Shapes progress with a power taken from Rate, which the derived eases read in their own Ease.
 * Reversing an in or an out keeps its kind and inverts the rate, while in-out keeps the rate
 * because its curve is symmetric about the middle.
 */
namespace Kestal.Actions;

/// <summary>The base of the eases that raise the progress to a power. On its own it eases out exponentially.</summary>
public class QXEaseRateAction(QXFiniteTimeAction action, float rate) : QXActionEase(action)
{
    public float Rate { get; } = rate;

    public override QXFiniteTimeAction Reverse() => new QXEaseRateAction(InnerAction.Reverse(), 1 / Rate);

    protected override float Ease(float t) => QXEaseMath.ExpoOut(t);
}

/// <summary>
/// Rate 2 turns 0.5 into 0.25, a slow start; its reverse has rate 0.5 and takes the square root.
/// </summary>
public sealed class QXEaseIn(QXFiniteTimeAction action, float rate) : QXEaseRateAction(action, rate)
{
    public override QXFiniteTimeAction Reverse() => new QXEaseIn(InnerAction.Reverse(), 1 / Rate);

    protected override float Ease(float t) => MathF.Pow(t, Rate);
}

/// <summary>
/// The exponent is inverted, so rate 2 turns 0.25 into 0.5, a fast start.
/// </summary>
public sealed class QXEaseOut(QXFiniteTimeAction action, float rate) : QXEaseRateAction(action, rate)
{
    public override QXFiniteTimeAction Reverse() => new QXEaseOut(InnerAction.Reverse(), 1 / Rate);

    protected override float Ease(float t) => MathF.Pow(t, 1 / Rate);
}

/// <summary>
/// With rate 2, 0.25 gives 0.125 and 0.75 gives 0.875.
/// </summary>
public sealed class QXEaseInOut(QXFiniteTimeAction action, float rate) : QXEaseRateAction(action, rate)
{
    public override QXFiniteTimeAction Reverse() => new QXEaseInOut(InnerAction.Reverse(), Rate);

    protected override float Ease(float t) => t < 0.5f ? MathF.Pow(2 * t, Rate) / 2 : 1 - MathF.Pow(2 - 2 * t, Rate) / 2;
}
