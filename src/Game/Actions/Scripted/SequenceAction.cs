namespace Kestal.Actions;

/// <summary>Runs its children one after another, passing over empty entries. Each takes at least one update.</summary>
public sealed class SequenceAction(params IEnumerable<FXAction?> actions) : FXAction
{
    private readonly Queue<FXAction> _waiting = new(actions.OfType<FXAction>());
    private FXAction? _current;

    public override void OnStart() => StartNext();

    public override RunningStatus OnUpdate(float deltaTime)
    {
        if (_current?.OnUpdate(deltaTime) == RunningStatus.Success)
            StartNext();
        return SuccessIf(_current is null);
    }

    public override void Stop()
    {
        _waiting.Clear();
        _current?.Stop();
    }

    private void StartNext()
    {
        if (_waiting.TryDequeue(out _current))
            _current.OnStart();
    }
}
