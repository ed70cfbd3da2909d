namespace Kestal.Core;

/// <summary>The pooled objects of one template. The one that was given back last is handed out first.</summary>
internal sealed class PoolableElement(SceneObject prefab, IPoolStrategy poolStrategy)
{
    private readonly List<Poolable> frees = [];
    private readonly HashSet<Poolable> used = [];

    public SceneObject Borrow()
    {
        var poolable = frees.Count > 0 ? TakeLastFree() : Create();
        used.Add(poolable);
        poolable.OnPoolReuse();
        return poolable.SceneObject;
    }

    /// <summary>Giving an object back twice runs its clean hooks twice but frees it once.</summary>
    public void Return(Poolable poolable)
    {
        used.Remove(poolable);
        poolable.OnPoolClean();
        if (poolable.Pool == this && !frees.Contains(poolable))
            frees.Add(poolable);
    }

    public void Release(Poolable poolable)
    {
        if (!used.Remove(poolable))
            frees.Remove(poolable);
        poolable.OnRelease();
    }

    /// <summary>Creates objects until at least that many are free.</summary>
    public void Preload(int cnt)
    {
        for (var missing = cnt - frees.Count; missing > 0; missing--)
            Return(Create());
    }

    public void ReleaseAll()
    {
        foreach (var poolable in used.Concat(frees).ToArray())
            Release(poolable);
    }

    private Poolable TakeLastFree()
    {
        var last = frees[^1];
        frees.RemoveAt(frees.Count - 1);
        return last;
    }

    private Poolable Create()
    {
        var poolable = prefab.Instantiate().GetOrAddComponent<Poolable>();
        poolable.Join(this, poolStrategy);
        return poolable;
    }
}
