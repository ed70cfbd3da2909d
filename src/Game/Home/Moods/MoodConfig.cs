namespace Kestal.Home;

/// <summary>The settings of an ambient effect over the book.</summary>
public abstract class MoodConfig : Component
{
    /// <summary>In seconds. A page's moods are given the length of the turn.</summary>
    public float duration;

    /// <summary>Its name among a task's moods.</summary>
    public string key = "";

    public abstract MoodEffectType MoodEffectType { get; }

    public abstract MoodEffect CreateEffect();
}
