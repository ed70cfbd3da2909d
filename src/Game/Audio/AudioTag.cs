namespace Kestal.Audio;

/// <summary>Which of the player's two switches governs a sound.</summary>
public enum AudioTag
{
    Effect,
    Music,
}
