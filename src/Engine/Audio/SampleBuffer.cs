namespace Kestal.Engine;

/// <summary>A clip's decoded samples. One thread fills it while the mixer already plays what is there.</summary>
internal sealed class SampleBuffer(SoundFormat format)
{
    private const int BlockFrames = 2048;

    // 16 bits are enough for playback and halve the memory that a tune takes.
    private readonly short[] _samples = new short[format.Frames * format.Channels];
    private volatile int _readyFrames;

    public SoundFormat Format => format;

    public int ReadyFrames => _readyFrames;

    /// <summary>The left and right sample of a frame; a mono sound is the same on both sides.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            var first = frame * format.Channels;
            return new Vector2(_samples[first], _samples[first + format.Channels - 1]) / short.MaxValue;
        }
    }

    /// <param name="read">Fills a block with interleaved samples and answers how many; 0 at the end.</param>
    public void FillFrom(Func<float[], int> read)
    {
        var block = new float[BlockFrames * format.Channels];
        var written = 0;
        while (written < _samples.Length && read(block) is > 0 and var count)
        {
            foreach (var sample in block.AsSpan(0, Math.Min(count, _samples.Length - written)))
                _samples[written++] = short.CreateSaturating(sample * short.MaxValue);

            _readyFrames = written / format.Channels;
        }
    }

    /// <summary>Declares the rest silent, so that no voice waits for samples that will never come.</summary>
    public void Finish() => _readyFrames = format.Frames;
}
