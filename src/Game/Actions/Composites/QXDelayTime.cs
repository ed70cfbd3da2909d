/*
 * Adds nothing but a length of time, so its reverse is an equal pause.
 */
namespace Kestal.Actions;

/// <summary>A pause.</summary>
public sealed class QXDelayTime(float duration) : QXFiniteTimeAction(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXDelayTime(Duration);
}
