namespace Kestal.Engine;

/// <summary>Fills a buffer with interleaved stereo samples.</summary>
public delegate void SampleSource(Span<float> samples);

/// <summary>A stereo sound device that pulls its samples, on a thread of its own.</summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    void Start(SampleSource source);
}
