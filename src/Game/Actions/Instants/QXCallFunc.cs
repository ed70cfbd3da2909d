namespace Kestal.Actions;

/// <summary>Calls back: at the end of a sequence, this is how code learns that an animation is over.</summary>
public sealed class QXCallFunc(Action? callback = null) : QXActionInstant
{
    protected override void Execute(SceneObject target) => callback?.Invoke();
}

/// <summary>Calls back with the object that the action runs on.</summary>
public sealed class QXCallFuncN(Action<SceneObject>? callback = null) : QXActionInstant
{
    protected override void Execute(SceneObject target) => callback?.Invoke(target);
}

/// <summary>Calls back with the object that the action runs on and a value.</summary>
public sealed class QXCallFuncND(Action<SceneObject, object?>? callback = null, object? data = null) : QXActionInstant
{
    protected override void Execute(SceneObject target) => callback?.Invoke(target, data);
}

/// <summary>Calls back with a value.</summary>
public class QXCallFuncT<T>(Action<T>? callback, T value) : QXActionInstant
{
    protected override void Execute(SceneObject target) => callback?.Invoke(value);
}

/// <summary>Calls back with a value of any type.</summary>
public sealed class QXCallFuncO(Action<object?>? callback = null, object? value = null) : QXCallFuncT<object?>(callback, value);
