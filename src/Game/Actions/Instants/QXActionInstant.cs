namespace Kestal.Actions;

/// <summary>Does one thing, once a run: either when it is started or at its first update. This base does nothing.</summary>
public class QXActionInstant() : QXFiniteTimeAction(0)
{
    public sealed override QXFiniteTimeActionState StartAction(SceneObject target)
    {
        if (target.Exists())
            OnStart(target);
        return new State(this, target);
    }

    public override QXFiniteTimeAction Reverse() => new QXActionInstant();

    protected virtual void OnStart(SceneObject target)
    {
    }

    protected virtual void Execute(SceneObject target)
    {
    }

    private sealed class State(QXActionInstant instant, SceneObject target) : QXFiniteTimeActionState(instant, target)
    {
        private bool _hasExecuted;

        public override bool IsDone => true;

        public override void Step(float dt) => Update(1);

        public override void Update(float progress)
        {
            if (_hasExecuted)
                return;

            // Marked first, so that a callback that throws is not tried again in every frame.
            _hasExecuted = true;
            instant.Execute(OriginalTarget);
        }
    }
}
