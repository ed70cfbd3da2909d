namespace Kestal.UI;

/// <summary>An interface action that runs one timed action and finishes with it.</summary>
public abstract class UITweenAction : UIEventAction
{
    private QXActionState? _state;

    protected virtual SceneObject Target => Owner;

    public override void StopAction()
    {
        base.StopAction();
        _state?.OriginalTarget.StopAction(_state);
        _state = null;
    }

    /// <summary>Puts the target in its starting state and answers the tween from there.</summary>
    protected abstract QXFiniteTimeAction Prepare(Transform target);

    protected sealed override float OnStart(bool immediately)
    {
        var tween = Prepare(Target.Transform);
        _state = Target.RunAction(new QXSequence(tween, new QXCallFunc(FinishAction)));
        return tween.Duration;
    }
}
