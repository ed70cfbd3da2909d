namespace Kestal.Core;

/// <summary>What happens to a pooled object when it is handed out, given back and taken out of the pool for good.</summary>
public interface IPoolStrategy
{
    void OnPoolReuse(Poolable poolable);

    void OnPoolClean(Poolable poolable);

    void OnRelease(Poolable poolable);
}
