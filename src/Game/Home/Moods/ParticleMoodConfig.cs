namespace Kestal.Home;

/// <summary>A task's mood: particles with a looped sound.</summary>
public sealed class ParticleMoodConfig : MoodConfig
{
    public SceneObject particlePrefab = null!;
    public AudioClip? clip;

    public override MoodEffectType MoodEffectType => MoodEffectType.Particle;

    public override MoodEffect CreateEffect() => new ParticleMoodEffect();
}

/// <summary>Plays a <see cref="ParticleMoodConfig"/>. It is never used twice: its end destroys all that it made.</summary>
public sealed class ParticleMoodEffect : MoodEffect
{
    public override void OnStart(MoodConfig config)
    {
        var mood = (ParticleMoodConfig)config;
        mood.particlePrefab.Instantiate(Transform).GetComponentInChildren<ParticleEmitter>()?.Play();
        if (mood.clip is not null)
            SceneObject.AddComponent(new AudioSource { Clip = mood.clip, Loop = true }).Play();
    }

    public override void OnEnd(Action ended) => SceneObject.Destroy();
}
