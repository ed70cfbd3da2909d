namespace Kestal.Core;

/// <summary>The handlers of one type of application event, in the order they subscribed.</summary>
public sealed class ZentiEventHolder(ZentiEventType type)
{
    public readonly ZentiEventType type = type;

    public event Action<ZentiEvent>? onEvent;

    public void Notify(ZentiEvent evt) => onEvent?.Invoke(evt);
}
