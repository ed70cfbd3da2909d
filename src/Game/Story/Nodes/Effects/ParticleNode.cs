namespace Kestal.Story;

/// <summary>
/// Starts a particle effect at a place in the world under a key, or stops the effect of a key. The keys are shared by
/// every graph for the life of the game, so one task can stop what another started. An effect that went with its scene
/// frees its key.
/// </summary>
public sealed class ParticleNode : BaseNode<ParticleNodeInfo>
{
    private static readonly Dictionary<string, SceneObject> cache = [];

    public override string NodeName => "粒子";

    /// <summary>The live effect of a key; null when there is none.</summary>
    public static SceneObject? Playing(string key)
    {
        if (cache.GetValueOrDefault(key) is not { } effect)
            return null;
        if (effect.IsAlive)
            return effect;

        cache.Remove(key);
        return null;
    }

    public override void OnStart()
    {
        switch (Record.particleType)
        {
            case ParticleType.Play:
                Play();
                break;
            case ParticleType.Stop when Playing(Record.key) is { } effect:
                effect.Destroy();
                cache.Remove(Record.key);
                break;
        }
    }

    private void Play()
    {
        if (Playing(Record.key) is not null)
        {
            KLog.W("[{0}] alread have particle with name {1}", NodeName, Record.key);
            return;
        }

        var path = ParticleNodeInfo.TemplateOf(Record.particle);
        if (path is null || ResManager.Instance.TryLoad<SceneObject>(path) is not { } template)
        {
            KLog.W("[{0}] there is no particle effect '{1}'", NodeName, Record.particle);
            return;
        }

        var effect = template.Instantiate();
        cache[Record.key] = effect;
        effect.Transform.Position = Record.pos;
        effect.GetComponentInChildren<ParticleEmitter>()?.Play();
    }
}
