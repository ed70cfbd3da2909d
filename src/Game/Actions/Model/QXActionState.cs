namespace Kestal.Actions;

/// <summary>One run of an action on one object. A routine can yield it to wait for its end.</summary>
public abstract class QXActionState(QXAction action, SceneObject target) : IWaitable
{
    public QXAction Action { get; } = action;

    /// <summary>The object acted on; null once the run has been stopped.</summary>
    public SceneObject? Target { get; private set; } = target;

    public SceneObject OriginalTarget { get; } = target;

    public abstract bool IsDone { get; }

    /// <summary>The manager that steps this run; null for the child of a composite.</summary>
    internal ZentiActionManager? Manager { get; set; }

    /// <summary>Lets time pass.</summary>
    public abstract void Step(float dt);

    /// <summary>Shows the action at a progress from 0 to 1, which an ease may push beyond either end.</summary>
    public virtual void Update(float progress)
    {
    }

    /// <summary>Ends a run that has finished. A run that is removed from outside is not stopped.</summary>
    public virtual void Stop() => Target = null;
}
