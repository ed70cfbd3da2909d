/*
 * Keeps one combined delegate per event name, in a global table and in a separate table for each
 * owner. The typed RegisterEvent and UnregisterEvent overloads all pass through the private Add
 * and Remove, while ExecuteEvent fetches the delegate with GetDelegate and casts it to the Action
 * type of its arguments. The two tables never mix: a global event does not reach an owner's
 * handlers, nor the reverse. Nothing here locks, so calls from several threads must not overlap.
 */
namespace Kestal.Core;

/// <summary>Publish and subscribe by event name, globally or per owner, for features that must not know each other.</summary>
/// <remarks>All handlers of a name take the same argument types; executing it with other arguments calls nobody.</remarks>
public static class EventManager
{
    /// <summary>
    /// A null value means that the last handler of that name was removed; it reads the same as a
    /// missing name.
    /// </summary>
    private static readonly Dictionary<string, Delegate?> s_GlobalEventTable = [];
    /// <summary>
    /// Owners are matched by their own Equals and GetHashCode, and are kept referenced here until
    /// ClearAll, even after their last handler is removed.
    /// </summary>
    private static readonly Dictionary<object, Dictionary<string, Delegate?>> s_EventTable = [];

    public static void RegisterEvent(string name, Action handler) => Add(name, handler);

    public static void RegisterEvent<T1>(string name, Action<T1> handler) => Add(name, handler);

    public static void RegisterEvent<T1, T2>(string name, Action<T1, T2> handler) => Add(name, handler);

    public static void RegisterEvent<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Add(name, handler);

    public static void RegisterEvent<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Add(name, handler);

    public static void UnregisterEvent(string name, Action handler) => Remove(name, handler);

    public static void UnregisterEvent<T1>(string name, Action<T1> handler) => Remove(name, handler);

    public static void UnregisterEvent<T1, T2>(string name, Action<T1, T2> handler) => Remove(name, handler);

    public static void UnregisterEvent<T1, T2, T3>(string name, Action<T1, T2, T3> handler) => Remove(name, handler);

    public static void UnregisterEvent<T1, T2, T3, T4>(string name, Action<T1, T2, T3, T4> handler) => Remove(name, handler);

    /// <summary>
    /// Handlers run at once, in order of registration, and an exception from one stops the rest and
    /// reaches the caller. Delegates are immutable, so a handler that registers or unregisters
    /// during the call changes only the next execution.
    /// </summary>
    public static void ExecuteEvent(string name) => (GetDelegate(name) as Action)?.Invoke();

    /// <summary>
    /// T1 comes from the argument's compile-time type: passing 5 looks for an Action&lt;int&gt;,
    /// and a registered Action&lt;long&gt; is not called.
    /// </summary>
    public static void ExecuteEvent<T1>(string name, T1 a1) => (GetDelegate(name) as Action<T1>)?.Invoke(a1);

    public static void ExecuteEvent<T1, T2>(string name, T1 a1, T2 a2) => (GetDelegate(name) as Action<T1, T2>)?.Invoke(a1, a2);

    public static void ExecuteEvent<T1, T2, T3>(string name, T1 a1, T2 a2, T3 a3) =>
        (GetDelegate(name) as Action<T1, T2, T3>)?.Invoke(a1, a2, a3);

    public static void ExecuteEvent<T1, T2, T3, T4>(string name, T1 a1, T2 a2, T3 a3, T4 a4) =>
        (GetDelegate(name) as Action<T1, T2, T3, T4>)?.Invoke(a1, a2, a3, a4);

    public static void RegisterEvent(object owner, string name, Action handler) => Add(owner, name, handler);

    public static void RegisterEvent<T1>(object owner, string name, Action<T1> handler) => Add(owner, name, handler);

    public static void RegisterEvent<T1, T2>(object owner, string name, Action<T1, T2> handler) => Add(owner, name, handler);

    public static void RegisterEvent<T1, T2, T3>(object owner, string name, Action<T1, T2, T3> handler) =>
        Add(owner, name, handler);

    public static void RegisterEvent<T1, T2, T3, T4>(object owner, string name, Action<T1, T2, T3, T4> handler) =>
        Add(owner, name, handler);

    public static void UnregisterEvent(object owner, string name, Action handler) => Remove(owner, name, handler);

    public static void UnregisterEvent<T1>(object owner, string name, Action<T1> handler) => Remove(owner, name, handler);

    public static void UnregisterEvent<T1, T2>(object owner, string name, Action<T1, T2> handler) => Remove(owner, name, handler);

    public static void UnregisterEvent<T1, T2, T3>(object owner, string name, Action<T1, T2, T3> handler) =>
        Remove(owner, name, handler);

    public static void UnregisterEvent<T1, T2, T3, T4>(object owner, string name, Action<T1, T2, T3, T4> handler) =>
        Remove(owner, name, handler);

    /// <summary>
    /// The owner must not be typed as string: overload resolution would then prefer the global form
    /// and take the owner for the event name.
    /// </summary>
    public static void ExecuteEvent(object owner, string name) => (GetDelegate(owner, name) as Action)?.Invoke();

    public static void ExecuteEvent<T1>(object owner, string name, T1 a1) => (GetDelegate(owner, name) as Action<T1>)?.Invoke(a1);

    public static void ExecuteEvent<T1, T2>(object owner, string name, T1 a1, T2 a2) =>
        (GetDelegate(owner, name) as Action<T1, T2>)?.Invoke(a1, a2);

    public static void ExecuteEvent<T1, T2, T3>(object owner, string name, T1 a1, T2 a2, T3 a3) =>
        (GetDelegate(owner, name) as Action<T1, T2, T3>)?.Invoke(a1, a2, a3);

    public static void ExecuteEvent<T1, T2, T3, T4>(object owner, string name, T1 a1, T2 a2, T3 a3, T4 a4) =>
        (GetDelegate(owner, name) as Action<T1, T2, T3, T4>)?.Invoke(a1, a2, a3, a4);

    /// <summary>
    /// Null when the name was never registered or its handlers are all gone, which is why callers
    /// use a null-conditional invoke.
    /// </summary>
    public static Delegate? GetDelegate(string name) => s_GlobalEventTable.GetValueOrDefault(name);

    public static Delegate? GetDelegate(object owner, string name) =>
        s_EventTable.GetValueOrDefault(owner)?.GetValueOrDefault(name);

    public static void ClearAll()
    {
        s_GlobalEventTable.Clear();
        s_EventTable.Clear();
    }

    private static void Add(string name, Delegate handler)
    {
        var handlers = GetDelegate(name);
        // Delegates are equal when target and method are equal, so registering the same method of
        // the same object twice still runs it once. A handler of another Action type than those
        // present makes Delegate.Combine throw an ArgumentException.
        if (handlers?.GetInvocationList().Contains(handler) != true)
            s_GlobalEventTable[name] = Delegate.Combine(handlers, handler);
    }

    /// <summary>Unlike the global table, an owner's table may list a handler more than once.</summary>
    private static void Add(object owner, string name, Delegate handler)
    {
        // An owner's table is created at its first registration; a null owner throws here.
        if (!s_EventTable.TryGetValue(owner, out var table))
            s_EventTable[owner] = table = [];
        table[name] = Delegate.Combine(table.GetValueOrDefault(name), handler);
    }

    private static void Remove(string name, Delegate handler)
    {
        // Removing a handler that is not in the list leaves the list as it was, but one of another
        // Action type throws.
        if (GetDelegate(name) is { } handlers)
            s_GlobalEventTable[name] = Delegate.Remove(handlers, handler);
    }

    private static void Remove(object owner, string name, Delegate handler)
    {
        // A non-null delegate proves that both the owner and the name have entries, so the two
        // indexers cannot miss. Only the last matching entry goes: a handler registered twice for
        // an owner needs two removals.
        if (GetDelegate(owner, name) is { } handlers)
            s_EventTable[owner][name] = Delegate.Remove(handlers, handler);
    }
}
