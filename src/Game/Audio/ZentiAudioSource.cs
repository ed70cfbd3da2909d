namespace Kestal.Audio;

/// <summary>Marks a pooled object that plays one sound.</summary>
public sealed class ZentiAudioSource : Component
{
    private AudioSource? _source;

    public AudioSource Source => _source ??= SceneObject.GetOrAddComponent<AudioSource>();
}
