namespace Kestal.UI;

/// <summary>An effect that starts a particle emitter: the one named, or that of its own object.</summary>
public sealed class ZentiParticleEffect : BaseZentiEffect
{
    public ParticleEmitter? owner;

    public override void Play() => (owner ??= GetComponent<ParticleEmitter>())?.Play();
}
