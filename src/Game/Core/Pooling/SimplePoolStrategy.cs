namespace Kestal.Core;

/// <summary>Keeps a pooled object active exactly while it is handed out.</summary>
public sealed class SimplePoolStrategy : IPoolStrategy
{
    public void OnPoolReuse(Poolable poolable) => poolable.SceneObject.SetActive(true);

    public void OnPoolClean(Poolable poolable) => poolable.SceneObject.SetActive(false);

    public void OnRelease(Poolable poolable)
    {
    }
}
