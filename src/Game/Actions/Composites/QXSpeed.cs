namespace Kestal.Actions;

/// <summary>Runs an action faster or slower. It has no duration, so it cannot be part of another composite.</summary>
public sealed class QXSpeed(QXFiniteTimeAction action, float speed) : QXAction
{
    public override QXActionState StartAction(SceneObject target) => new State(this, target, action.StartAction(target), speed);

    public QXSpeed Reverse() => new(action.Reverse(), speed);

    private sealed class State(QXSpeed action, SceneObject target, QXActionState inner, float speed)
        : QXActionState(action, target)
    {
        public override bool IsDone => inner.IsDone;

        public override void Step(float dt) => inner.Step(dt * speed);

        public override void Stop()
        {
            inner.Stop();
            base.Stop();
        }
    }
}
