namespace Kestal.UI;

/// <summary>Plays short visual effects from the pool, each tied to an owner object for a while.</summary>
public sealed class EffectManager : Singleton<EffectManager>, IUpdate
{
    private readonly List<EffectHolder> holders = [];
    private readonly Dictionary<SceneObject, EffectHolder> holderMap = [];

    protected override string ObjectName => "ParticleManager";

    /// <summary>Starts an effect. One that cannot be had is logged, and its state is stopped from the start.</summary>
    public EffectState AddEffect(SceneObject gameObject, EffectConfig? config)
    {
        if (config?.prefab?.GetComponent<BaseZentiEffect>() is null)
        {
            Log.Error(config is null ? $"'{gameObject}' ran an effect without a config." : $"There is no effect '{config}'.");
            return new EffectState(gameObject.Transform, config ?? new EffectConfig(null), effect: null);
        }

        if (!holderMap.TryGetValue(gameObject, out var holder))
            holders.Add(holderMap[gameObject] = holder = new EffectHolder(gameObject));

        var effect = ZentiPool.Instance.Spawn<BaseZentiEffect>(new PrefabRef(config.prefab))!;
        config.Init(effect);
        return holder.Spawn(config, effect);
    }

    /// <summary>Whether an object still has effects that the frame walks.</summary>
    internal bool HasHolder(SceneObject owner) => holderMap.ContainsKey(owner);

    /// <summary>Starts an effect that belongs to no object.</summary>
    public EffectState RunEffect(EffectConfig? config) => AddEffect(SceneObject, config).Detach();

    /// <summary>A holder lasts only while it has effects, so a frame never walks the owners of the past.</summary>
    public void DoUpdate(float deltaTime)
    {
        for (var i = 0; i < holders.Count; i++)
        {
            holders[i].DoUpdate(deltaTime);
            if (!holders[i].IsEmpty)
                continue;

            holderMap.Remove(holders[i].Owner);
            holders.RemoveAt(i--);
        }
    }

    protected override void Initialize() => Zenti.Instance.RegisterUpdate(this);

    protected override void OnDestroy()
    {
        if (Zenti.IsInstantiated)
            Zenti.Instance.UnRegisterUpdate(this);
        holders.ForEach(holder => holder.Purge());
        holders.Clear();
        holderMap.Clear();
    }
}
