namespace Kestal.Core;

/// <summary>Lets an object's own components hear of its pooling. Add it in a creation hook, before the pool looks.</summary>
public sealed class CustomPoolStrategy : Component, IPoolStrategy
{
    /// <summary>Raised before the object is activated.</summary>
    public event Action? onPoolReuse;

    /// <summary>Raised before the object is deactivated.</summary>
    public event Action? onPoolClean;

    public event Action? onRelease;

    public void OnPoolReuse(Poolable poolable) => onPoolReuse?.Invoke();

    public void OnPoolClean(Poolable poolable) => onPoolClean?.Invoke();

    public void OnRelease(Poolable poolable) => onRelease?.Invoke();
}
