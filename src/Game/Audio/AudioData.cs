namespace Kestal.Audio;

/// <summary>A loaded clip, and when it was last started.</summary>
public sealed class AudioData(string key, AudioClip clip)
{
    public readonly AudioClip clip = clip;

    private double lastPlayedTime = -1;

    public string Key => key;

    /// <summary>A clip starts at most once a frame: copies in step with each other would only be louder.</summary>
    public bool CanPlay => Clock.Time > lastPlayedTime;

    public static AudioData? Get(string name) => SoundManager.Instance.Get(name);

    public void OnPlayed() => lastPlayedTime = Clock.Time;
}
