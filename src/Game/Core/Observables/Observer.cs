namespace Kestal.Core;

/// <summary>Binds change handlers to observables under an owner, so that the owner can drop them all in one call.</summary>
public static class Observer
{
    private static readonly Dictionary<int, (INotifyValueChanged Property, ValueChangedEventHandler Handler)> cache = [];
    private static readonly Dictionary<object, List<int>> index = new(ReferenceEqualityComparer.Instance);
    private static int _lastId;

    /// <summary>Answers the binding's id. With <paramref name="trigger"/> the handler also runs once at once.</summary>
    public static int Watch<T>(object key, T property, Action<T> handler, bool trigger = false) where T : INotifyValueChanged
    {
        var id = ++_lastId;
        ValueChangedEventHandler wrapper = _ => handler(property);
        cache.Add(id, (property, wrapper));
        property.ValueChanged += wrapper;
        if (!index.TryGetValue(key, out var ids))
            index[key] = ids = [];
        ids.Add(id);

        if (trigger)
            handler(property);
        return id;
    }

    public static void UnWatch(int id)
    {
        if (cache.Remove(id, out var binding))
            binding.Property.ValueChanged -= binding.Handler;
    }

    public static void UnWatchAll(object key)
    {
        if (index.Remove(key, out var ids))
            ids.ForEach(UnWatch);
    }

    /// <summary>How many bindings are filed under an owner.</summary>
    public static int CountOf(object key) => index.TryGetValue(key, out var ids) ? ids.Count(cache.ContainsKey) : 0;

    public static void Purge()
    {
        foreach (var key in index.Keys.ToArray())
            UnWatchAll(key);
    }
}
