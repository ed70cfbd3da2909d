/*
 * Starts all children in order and keeps the unfinished ones in _running, which shrinks until it
 * is empty. Without children it succeeds at its first update.
 */
namespace Kestal.Actions;

/// <summary>Runs its children together and succeeds when all of them have.</summary>
public sealed class ParallelAction(params IEnumerable<FXAction> actions) : FXAction
{
    private readonly FXAction[] _actions = [.. actions];
    private readonly List<FXAction> _running = [];

    public override void OnStart()
    {
        foreach (var action in _actions)
        {
            _running.Add(action);
            action.OnStart();
        }
    }

    public override RunningStatus OnUpdate(float deltaTime)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            // Stepping back gives the child that slides into this slot its update in the same
            // frame.
            if (_running[i].OnUpdate(deltaTime) == RunningStatus.Success)
                _running.RemoveAt(i--);
        }

        return SuccessIf(_running.Count == 0);
    }

    public override void Stop() => _running.ForEach(action => action.Stop());
}
