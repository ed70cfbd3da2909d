/*
 * Starts, updates and ends mood effects, reusing ended instances by type. StartEffect takes a
 * pooled effect or creates one, lists it under a new id and calls its OnStart; OnFrame updates the
 * listed effects and stops those that report Success. StopEffect unlists an effect, which reaches
 * the pool only when it calls back from OnEnd. Task moods go through the same two methods by key,
 * so Load must come before StartMood.
 */
namespace Kestal.Home;

/// <summary>Runs the mood effects, and keeps those that have ended for the next start.</summary>
public sealed class MoodController : Component
{
    /// <summary>The id of no effect. Every other id names one start of one effect, and nothing once that has ended.</summary>
    public const int NoEffect = 0;

    public Transform idle = null!;
    public Transform inUsing = null!;

    private readonly List<(int Id, MoodEffectType Type, MoodEffect Effect)> _effectInUse = [];
    private readonly List<(MoodEffectType Type, MoodEffect Effect)> _effectPool = [];
    private readonly Dictionary<string, (MoodConfig Config, int EffectId)> _preloadMoods = [];
    private int _IdCounter;

    public static MoodController Instance { get; private set; } = null!;

    public static string MoodOfGraph(string graphPath) => KString.Format("Config/Task/{0}_Mood.prefab", graphPath);

    /// <summary>Replaces the task moods; a task need not have any. Running effects go on.</summary>
    public void Load(string path) => Load(ResManager.Instance.TryLoad<SceneObject>(path));

    public void Load(SceneObject? moods)
    {
        _preloadMoods.Clear();
        foreach (var config in moods?.Components.OfType<MoodConfig>() ?? [])
        {
            if (!_preloadMoods.TryAdd(config.key, (config, NoEffect)))
                KLog.W("{0} repeats the mood key '{1}'", moods, config.key);
        }
    }

    public void StartMood(string key)
    {
        if (_preloadMoods.TryGetValue(key, out var mood))
            _preloadMoods[key] = (mood.Config, StartEffect(mood.Config));
    }

    /// <summary>
    /// An unknown key yields a default entry with id 0, which is NoEffect; ids count up from 1, so
    /// nothing is found to stop.
    /// </summary>
    public void StopMood(string key) => StopEffect(_preloadMoods.GetValueOrDefault(key).EffectId);

    public int StartEffect(MoodConfig config)
    {
        var type = config.MoodEffectType;
        if (type == MoodEffectType.None)
            return NoEffect;

        var effect = TakeIdle(type) ?? Create(config);
        var id = ++_IdCounter;
        _effectInUse.Add((id, type, effect));
        effect.Transform.SetParent(inUsing, keepWorldPlacement: false);
        effect.OnStart(config);
        return id;
    }

    public void StopEffect(int id)
    {
        var index = _effectInUse.FindIndex(running => running.Id == id);
        if (index < 0)
            return;

        var (_, type, effect) = _effectInUse[index];
        // Unlisted before OnEnd, so a second stop with this id does nothing and HasEffect no
        // longer counts an effect that is still fading; clouds, for example, call back only after
        // 3 seconds.
        _effectInUse.RemoveAt(index);
        effect.OnEnd(() =>
        {
            effect.Transform.SetParent(idle, keepWorldPlacement: false);
            _effectPool.Add((type, effect));
        });
    }

    /// <summary>
    /// FindAll builds a separate list, so StopEffect can remove entries from the running one during
    /// the walk.
    /// </summary>
    public void StopEffect(MoodEffectType type) =>
        _effectInUse.FindAll(running => running.Type == type).ForEach(running => StopEffect(running.Id));

    public bool HasEffect(MoodEffectType type) => _effectInUse.Exists(running => running.Type == type);

    public List<MoodEffect> GetInUseEffect(MoodEffectType type) =>
        [.. _effectInUse.Where(running => running.Type == type).Select(running => running.Effect)];

    protected override void OnCreate() => Instance = this;

    protected override void OnFrame(float deltaTime)
    {
        for (var i = 0; i < _effectInUse.Count; i++)
        {
            // Stopping removes the entry, so the index steps back: when entry 2 ends, entry 3
            // moves into its place and is still updated this frame.
            if (_effectInUse[i].Effect.OnUpdate(deltaTime) == RunningStatus.Success)
                StopEffect(_effectInUse[i--].Id);
        }
    }

    private MoodEffect Create(MoodConfig config)
    {
        var effect = config.CreateEffect();
        return new SceneObject(effect.GetType().Name, inUsing).AddComponent(effect);
    }

    private MoodEffect? TakeIdle(MoodEffectType type)
    {
        // Only the type is matched, so OnStart must set up a reused effect afresh from its config.
        var index = _effectPool.FindLastIndex(pooled => pooled.Type == type);
        if (index < 0)
            return null;

        var effect = _effectPool[index].Effect;
        _effectPool.RemoveAt(index);
        return effect;
    }
}
