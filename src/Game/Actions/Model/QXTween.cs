namespace Kestal.Actions;

/// <summary>An action that writes something on its target at each progress, for as long as the target lives.</summary>
public abstract class QXTween(float duration) : QXFiniteTimeAction(duration)
{
    public sealed override QXFiniteTimeActionState StartAction(SceneObject target) =>
        new State(this, target, target.Exists() ? Begin(target) : null);

    /// <summary>
    /// Reads the starting values and answers what to do with a progress, or null when there is nothing to change.
    /// </summary>
    protected abstract Action<float>? Begin(SceneObject target);

    private sealed class State(QXTween action, SceneObject target, Action<float>? apply) : QXFiniteTimeActionState(action, target)
    {
        public override void Update(float progress)
        {
            if (Target.Exists())
                apply?.Invoke(progress);
        }
    }
}
