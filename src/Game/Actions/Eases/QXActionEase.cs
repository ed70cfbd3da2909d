namespace Kestal.Actions;

/// <summary>Changes the pace of an action, not what it does. This base leaves the pace as it is.</summary>
public class QXActionEase(QXFiniteTimeAction action) : QXFiniteTimeAction(action.Duration)
{
    public QXFiniteTimeAction InnerAction { get; } = action;

    public sealed override QXFiniteTimeActionState StartAction(SceneObject target) =>
        new QXWrapperState(this, target, InnerAction.StartAction(target), Ease);

    public override QXFiniteTimeAction Reverse() => new QXActionEase(InnerAction.Reverse());

    protected virtual float Ease(float t) => t;
}
