/*
 * Swings the progress past its ends with the spring functions of QXEaseMath, keeping only the
 * period here. Reversing swaps in for out around the reversed inner action, so that the way back
 * retraces the way there.
 */
namespace Kestal.Actions;

/// <summary>The base of the eases that swing like a spring. On its own it leaves the pace as it is.</summary>
public class QXEaseElastic(QXFiniteTimeAction action, float period = QXEaseElastic.DefaultPeriod) : QXActionEase(action)
{
    public const float DefaultPeriod = 0.3f;

    public float Period { get; } = period;
}

/// <summary>
/// The swings grow towards the end, and progress dips below 0 on the way, so the inner action must
/// accept such values.
/// </summary>
public sealed class QXEaseElasticIn(QXFiniteTimeAction action, float period = QXEaseElastic.DefaultPeriod)
    : QXEaseElastic(action, period)
{
    public override QXFiniteTimeAction Reverse() => new QXEaseElasticOut(InnerAction.Reverse(), Period);

    protected override float Ease(float t) => QXEaseMath.ElasticIn(t, Period);
}

/// <summary>
/// Progress passes 1 early and settles back on it.
/// </summary>
public sealed class QXEaseElasticOut(QXFiniteTimeAction action, float period = QXEaseElastic.DefaultPeriod)
    : QXEaseElastic(action, period)
{
    public override QXFiniteTimeAction Reverse() => new QXEaseElasticIn(InnerAction.Reverse(), Period);

    protected override float Ease(float t) => QXEaseMath.ElasticOut(t, Period);
}

/// <summary>
/// A period of 0 is handed on as it is, also by Reverse, and QXEaseMath puts its own default in its
/// place.
/// </summary>
public sealed class QXEaseElasticInOut(QXFiniteTimeAction action, float period = QXEaseElastic.DefaultPeriod)
    : QXEaseElastic(action, period)
{
    public override QXFiniteTimeAction Reverse() => new QXEaseElasticInOut(InnerAction.Reverse(), Period);

    protected override float Ease(float t) => QXEaseMath.ElasticInOut(t, Period);
}
