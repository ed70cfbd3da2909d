namespace Kestal.Actions;

/// <summary>Calls back as soon as it is started.</summary>
public sealed class Callback(Action? callback) : FXAction
{
    public override void OnStart() => callback?.Invoke();
}

/// <summary>Calls back with a value, at its first update.</summary>
public sealed class CallbackN(Action<object?>? callback, object? attach) : FXAction
{
    private Action<object?>? _callback = callback;

    public override RunningStatus OnUpdate(float deltaTime)
    {
        var pending = _callback;
        _callback = null;
        pending?.Invoke(attach);
        return RunningStatus.Success;
    }
}
