namespace Kestal.Story;

/// <summary>Whether a particle node starts an effect under its key or stops the one there.</summary>
public enum ParticleType
{
    Play,
    Stop,
}
