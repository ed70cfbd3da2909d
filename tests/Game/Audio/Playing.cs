namespace Kestal.Tests.Audio;

/// <summary>Asks what the sound manager plays now.</summary>
internal static class Playing
{
    /// <summary>Whether some active source plays the clip of a sound's name.</summary>
    public static bool Sound(string name)
    {
        var clip = SoundManager.Instance.Get(name)!.clip;
        return World.Current.ActiveObjects()
            .SelectMany(o => o.Components)
            .OfType<AudioSource>()
            .Any(source => source.IsPlaying && source.Clip == clip);
    }
}
