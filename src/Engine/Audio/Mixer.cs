using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kestal.Engine;

/// <summary>Sums the playing voices for the host's sound device. The game's thread and the device's share no lock.</summary>
internal sealed class Mixer : WorldSystem
{
    /// <summary>Up to this level the sum is left alone; above it, it is bent smoothly so that it never clips.</summary>
    private const float Knee = 0.7f;

    private readonly IAudioOutput? _output = World.Current.Host.Audio;
    private readonly ConcurrentQueue<Voice> _arrivals = new();

    // Only the device's thread touches this list.
    private readonly List<Voice> _voices = [];

    public Mixer() => _output?.Start(Fill);

    /// <summary>Starts a clip from its beginning; null when the game runs silent.</summary>
    public Voice? Play(AudioClip clip, float volume, bool loop)
    {
        if (_output is null)
            return null;

        var voice = new Voice(clip.Decode(), _output.SampleRate, volume, loop);
        _arrivals.Enqueue(voice);
        return voice;
    }

    private void Fill(Span<float> samples)
    {
        while (_arrivals.TryDequeue(out var voice))
            _voices.Add(voice);

        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].MixInto(frames))
                _voices.RemoveAt(i);
        }

        foreach (ref var sample in samples)
            sample = Limit(sample);
    }

    private static float Limit(float sample)
    {
        const float Headroom = 1 - Knee;
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
