namespace Kestal.Actions;

public enum RunningStatus
{
    Running,
    Success,
}

/// <summary>
/// A step of a scripted effect, good for one run: it is started, then asked each frame whether it has succeeded.
/// </summary>
public class FXAction
{
    public virtual void OnStart()
    {
    }

    public virtual RunningStatus OnUpdate(float deltaTime) => RunningStatus.Success;

    /// <summary>Called only when the action is cancelled before it succeeded.</summary>
    public virtual void Stop()
    {
    }

    protected static RunningStatus SuccessIf(bool isOver) => isOver ? RunningStatus.Success : RunningStatus.Running;
}
