namespace Kestal.Actions;

/// <summary>Runs an action on a fixed object, whichever object it is itself run on.</summary>
public sealed class QXTargetedAction(SceneObject forcedTarget, QXFiniteTimeAction action) : QXFiniteTimeAction(action.Duration)
{
    public override QXFiniteTimeActionState StartAction(SceneObject target) =>
        new QXWrapperState(this, target, action.StartAction(forcedTarget));

    public override QXFiniteTimeAction Reverse() => new QXTargetedAction(forcedTarget, action.Reverse());
}
