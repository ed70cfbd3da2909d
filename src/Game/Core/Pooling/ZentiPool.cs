namespace Kestal.Core;

/// <summary>The game's one pool of scene objects, with a sub-pool for each template.</summary>
public sealed class ZentiPool : Singleton<ZentiPool>
{
    private readonly Dictionary<SceneObject, PoolableElement> pools = [];

    protected override string ObjectName => nameof(ZentiPool);

    /// <summary>Null when there is no such template, or no such component on it.</summary>
    public T? Spawn<T>(CreateInfo info) where T : class =>
        info.LoadTemplate() is { } template ? ComponentOf<T>(PoolOf<SimplePoolStrategy>(template).Borrow()) : null;

    /// <summary>Spawns under a parent. The template and the component must exist.</summary>
    public T Spawn<T>(CreateInfo info, Transform? parent, bool worldPositionStays = false) where T : class
    {
        var spawned = PoolOf<SimplePoolStrategy>(RequireTemplate(info)).Borrow();
        spawned.Transform.SetParent(parent, worldPositionStays);
        return ComponentOf<T>(spawned) ?? spawned.RequireComponent<T>();
    }

    /// <summary>Spawns from a sub-pool that, when it is new, follows the given strategy.</summary>
    public T Spawn<T, TStrategy>(CreateInfo info) where T : class where TStrategy : IPoolStrategy, new() =>
        PoolOf<TStrategy>(RequireTemplate(info)).Borrow().RequireComponent<T>();

    /// <summary>Gives an object back, if asked parking it under the pool. One that was never pooled is destroyed.</summary>
    public void Despawn(SceneObject obj, bool changeParent = false, bool worldPositionStays = false)
    {
        if (obj.GetComponent<Poolable>() is not { } poolable)
        {
            obj.Destroy();
            return;
        }

        poolable.Pool?.Return(poolable);
        if (changeParent && IsAlive && obj.IsAlive)
            obj.Transform.SetParent(Transform, worldPositionStays);
    }

    /// <summary>Makes sure that the template has a sub-pool with at least <paramref name="cnt"/> free objects.</summary>
    public void Register<TStrategy>(SceneObject? template, int cnt) where TStrategy : IPoolStrategy, new()
    {
        if (template is null)
            KLog.W("register null ");
        else
            PoolOf<TStrategy>(template).Preload(cnt);
    }

    /// <summary>Takes an object out of its sub-pool for good, without destroying it.</summary>
    public void Release(SceneObject obj)
    {
        if (obj.GetComponent<Poolable>() is { Pool: { } pool } poolable)
            pool.Release(poolable);
    }

    protected override void OnDestroy()
    {
        foreach (var pool in pools.Values)
            pool.ReleaseAll();
        pools.Clear();
    }

    /// <summary>A caller that wants no particular component asks for the object or its transform.</summary>
    private static T? ComponentOf<T>(SceneObject spawned) where T : class =>
        spawned as T ?? spawned.Transform as T ?? spawned.GetComponent<T>();

    private static SceneObject RequireTemplate(CreateInfo info) =>
        info.LoadTemplate() ?? throw new ContentException($"There is no template '{info}'.");

    private PoolableElement PoolOf<TStrategy>(SceneObject template) where TStrategy : IPoolStrategy, new()
    {
        if (!pools.TryGetValue(template, out var pool))
            pools[template] = pool = new PoolableElement(template, new TStrategy());
        return pool;
    }
}
