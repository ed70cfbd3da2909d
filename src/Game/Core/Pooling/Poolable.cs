namespace Kestal.Core;

/// <summary>Marks a pooled object. Each hook goes to the object's own strategy first and then to its pool's.</summary>
public sealed class Poolable : Component
{
    private IPoolStrategy? _customStrategy;
    private IPoolStrategy? _strategy;

    /// <summary>Whether the object is handed out.</summary>
    public bool IsEnable { get; private set; }

    /// <summary>The sub-pool that holds the object; null once it was released.</summary>
    internal PoolableElement? Pool { get; private set; }

    internal void Join(PoolableElement pool, IPoolStrategy strategy)
    {
        Assert.Be(_strategy is null, "can't set pool strategy twice");
        Pool = pool;
        _strategy = strategy;
        _customStrategy = GetComponent<CustomPoolStrategy>();
    }

    internal void OnPoolReuse()
    {
        IsEnable = true;
        _customStrategy?.OnPoolReuse(this);
        _strategy?.OnPoolReuse(this);
    }

    internal void OnPoolClean()
    {
        IsEnable = false;
        _customStrategy?.OnPoolClean(this);
        _strategy?.OnPoolClean(this);
    }

    internal void OnRelease()
    {
        Pool = null;
        _customStrategy?.OnRelease(this);
        _strategy?.OnRelease(this);
    }

    protected override void OnDestroy() => Pool?.Release(this);
}
