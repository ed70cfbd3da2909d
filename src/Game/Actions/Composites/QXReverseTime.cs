namespace Kestal.Actions;

/// <summary>Runs an action from its end to its start.</summary>
public sealed class QXReverseTime(QXFiniteTimeAction other) : QXFiniteTimeAction(other.Duration)
{
    public override QXFiniteTimeActionState StartAction(SceneObject target) =>
        new QXWrapperState(this, target, other.StartAction(target), static progress => 1 - progress);

    public override QXFiniteTimeAction Reverse() => other;
}
