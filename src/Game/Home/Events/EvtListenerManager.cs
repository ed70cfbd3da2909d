namespace Kestal.Home;

/// <summary>The callbacks for each event number below a limit.</summary>
public sealed class EvtListenerManager(int size)
{
    private readonly List<Action<BaseEvent>>?[] listeners = new List<Action<BaseEvent>>?[size];

    public void Register(int idx, Action<BaseEvent> callback) => (listeners[idx] ??= []).Add(callback);

    public void UnRegister(int idx, Action<BaseEvent> callback) => listeners[idx]?.Remove(callback);

    /// <summary>A callback that is added meanwhile runs too.</summary>
    public void Dispatch(BaseEvent evt)
    {
        var callbacks = listeners.ElementAtOrDefault(evt.EventType);
        for (var i = 0; i < callbacks?.Count; i++)
            callbacks[i](evt);
    }
}
