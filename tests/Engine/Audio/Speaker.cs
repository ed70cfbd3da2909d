using Kestal.Engine;

namespace Kestal.Tests.Audio;

/// <summary>A sound device that pulls samples when a test asks for them.</summary>
internal sealed class Speaker : IAudioOutput
{
    private SampleSource? _source;

    public int SampleRate => 48000;

    public void Start(SampleSource source) => _source = source;

    public (float[] Left, float[] Right) Listen(float seconds)
    {
        var samples = new float[2 * (int)MathF.Round(seconds * SampleRate)];
        _source?.Invoke(samples);
        return ([.. samples.Where((_, i) => i % 2 == 0)], [.. samples.Where((_, i) => i % 2 == 1)]);
    }
}
