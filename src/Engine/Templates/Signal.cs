using System.Reflection;

namespace Kestal.Engine;

/// <summary>A method of a component that a template bound to a signal, with the argument it gave.</summary>
internal sealed record BoundHandler(Component Target, MethodInfo Method, object? Argument)
{
    public void Invoke(object? signalValue)
    {
        object?[] arguments = Method.GetParameters().Length == 0 ? [] : [Argument ?? signalValue];
        if (Target.IsAlive)
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}

/// <summary>An event that templates can bind handlers to. Those run first, and clones keep them; listeners added in code stay behind.</summary>
public abstract class SignalBase
{
    /// <summary>Whether the template bound anything.</summary>
    public bool HasHandlers => Handlers.Count > 0;

    internal List<BoundHandler> Handlers { get; } = [];
}

/// <inheritdoc/>
public sealed class Signal : SignalBase
{
    private Action? _listeners;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    /// <summary>Removes the listeners added in code.</summary>
    public void Clear() => _listeners = null;

    public void Raise()
    {
        foreach (var handler in Handlers)
            handler.Invoke(null);
        _listeners?.Invoke();
    }
}

/// <summary>A signal that carries a value.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? _listeners;

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    /// <summary>Removes the listeners added in code.</summary>
    public void Clear() => _listeners = null;

    public void Raise(T value)
    {
        foreach (var handler in Handlers)
            handler.Invoke(value);
        _listeners?.Invoke(value);
    }
}
