namespace Kestal.Actions;

/// <summary>Starts some work and waits until that calls the completion callback it was given.</summary>
public class WaitAction(Action<Action> waitFor) : IntervalAction
{
    public override void OnStart()
    {
        base.OnStart();
        waitFor(Complete);
    }
}

/// <summary>A <see cref="WaitAction"/> whose work also takes a value.</summary>
public sealed class WaitAction<T>(T value, Action<T, Action> waitFor) : WaitAction(complete => waitFor(value, complete));

/// <summary>Asks a function in each frame whether the wait is over.</summary>
public sealed class WaitCustomAction(Func<RunningStatus> update) : IntervalAction
{
    public override RunningStatus OnUpdate(float deltaTime) => update();
}
