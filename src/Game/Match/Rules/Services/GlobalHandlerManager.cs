/*
 * Registering only stores a handler; its listeners are added when InitHandlers next runs, in
 * registration order.
 */
namespace Kestal.Match;

/// <summary>Starts and stops the level-long listeners together.</summary>
public sealed class GlobalHandlerManager
{
    private readonly List<IGlobalHandler> _handlers = [];

    public void RegisterGlobalHandler(IGlobalHandler handler) => _handlers.Add(handler);

    public void UnRegisterGlobalHandler(IGlobalHandler handler)
    {
        handler.RemoveListeners();
        _handlers.Remove(handler);
    }

    public void InitHandlers() => _handlers.ForEach(handler => handler.AddListeners());

    /// <summary>
    /// Leaves the list as it is, so a later InitHandlers attaches the same handlers again.
    /// </summary>
    public void PurgeHandlers() => _handlers.ForEach(handler => handler.RemoveListeners());
}
