/*
 * Runs progress through easeFunc; Reverse wraps the whole ease in QXReverseTime, so no mirror
 * function is needed.
 */
namespace Kestal.Actions;

/// <summary>Eases by the caller's own function.</summary>
public sealed class QXEaseCustom(QXFiniteTimeAction action, Func<float, float> easeFunc) : QXActionEase(action)
{
    public override QXFiniteTimeAction Reverse() => new QXReverseTime(this);

    protected override float Ease(float t) => easeFunc(t);
}
