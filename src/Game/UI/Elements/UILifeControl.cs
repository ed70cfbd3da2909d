namespace Kestal.UI;

/// <summary>Sends life events to the life-aware components that its object had at the first event, in their order.</summary>
public class UILifeControl : Component
{
    private static readonly Action<IUILifeAware>[] HandlerByEvent =
    [
        aware => aware.OnEnter(),
        aware => aware.OnEntered(),
        aware => aware.OnExit(),
        aware => aware.OnExited(),
        aware => aware.OnDespawn(),
    ];

    public IUILifeAware[] Awares => field ??= [.. SceneObject.Components.OfType<IUILifeAware>()];

    public void NotifyUIEvent(LifeEventType evt)
    {
        foreach (var aware in Awares)
            HandlerByEvent[(int)evt](aware);
    }
}
