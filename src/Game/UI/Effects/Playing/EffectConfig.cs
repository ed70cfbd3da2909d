namespace Kestal.UI;

/// <summary>Describes an effect: what, where and for how long. A change reaches the running effects that use it.</summary>
[Authored]
public sealed class EffectConfig
{
    /// <summary>The name under which a <see cref="ParticleHelper"/> files it.</summary>
    public string key = "";

    /// <summary>In seconds; 0 or less sets no limit.</summary>
    public float duration;
    public SceneObject? prefab;
    public bool destroyWithOwner;
    public Vector3 offset;
    public Vector3 position;
    public Transform? parent;
    public bool dontFollow;
    public Action<BaseZentiEffect>? initor;

    private readonly string? _path;

    public EffectConfig(string prefix, string prefabName)
    {
        _path = $"{prefix}{prefabName}.prefab";
        prefab = AssetsUtil.GetPrefab(_path);
    }

    public EffectConfig(SceneObject? cprefab) => prefab = cprefab;

    private EffectConfig()
    {
    }

    /// <summary>Runs on the freshly spawned effect, before it is placed and played.</summary>
    public EffectConfig Initor(Action<BaseZentiEffect>? init)
    {
        initor = init;
        return this;
    }

    public EffectConfig Parent(Transform? ptrans)
    {
        parent = ptrans;
        return this;
    }

    public EffectConfig Duration(float time)
    {
        duration = time;
        return this;
    }

    /// <summary>Stops the effect when its owner is destroyed or switched off.</summary>
    public EffectConfig DestroyWithOwner(bool isDestry = true)
    {
        destroyWithOwner = isDestry;
        return this;
    }

    public EffectConfig Offset(Vector3 coffset)
    {
        offset = coffset;
        return this;
    }

    /// <summary>Pins the effect to a world position.</summary>
    public EffectConfig DontFollow(Vector3 pos)
    {
        position = pos;
        dontFollow = true;
        return this;
    }

    public void Init(BaseZentiEffect effect) => initor?.Invoke(effect);

    public override string ToString() => _path ?? prefab?.Name ?? key;
}
