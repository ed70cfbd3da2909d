namespace Kestal.Audio;

/// <summary>Keeps pooled audio sources under the sound manager, and empty while they are free.</summary>
public sealed class ZentiSoundPoolStrategy : IPoolStrategy
{
    public void OnPoolReuse(Poolable poolable)
    {
        poolable.SceneObject.SetActive(true);
        poolable.Transform.SetParent(SoundManager.Instance.sourcePool.Transform, keepWorldPlacement: false);
    }

    public void OnPoolClean(Poolable poolable)
    {
        poolable.SceneObject.SetActive(false);
        var source = poolable.SceneObject.RequireComponent<AudioSource>();
        source.Clip = null;
        source.Loop = false;
    }

    public void OnRelease(Poolable poolable)
    {
    }
}
