namespace Kestal.Engine;

/// <summary>A sound from an Ogg Vorbis or MP3 file. Nothing is decoded until a device is to play it.</summary>
public sealed class AudioClip : IAsset
{
    private const int MaxSeconds = 10 * 60;

    private readonly byte[] _file;
    private readonly ISoundCodec _codec;
    private readonly SoundFormat _format;
    private SampleBuffer? _samples;

    /// <exception cref="ContentException">The file is not a mono or stereo sound.</exception>
    public AudioClip(string name, byte[] file)
    {
        Name = name;
        _file = file;
        _codec = file.StartsWith(OggCodec.PageMark) ? new OggCodec() : new Mp3Codec();
        try
        {
            _format = _codec.Measure(file);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            throw new ContentException($"The sound '{name}' cannot be read: {e.Message}", e);
        }

        if (_format is not { SampleRate: > 0, Channels: 1 or 2, Frames: > 0 } || Length > MaxSeconds)
            throw new ContentException($"The sound '{name}' must be mono or stereo and last up to {MaxSeconds} seconds.");
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)_format.Frames / _format.SampleRate;

    /// <summary>The work of decoding, which is far faster than playing; null until <see cref="Decode"/> is called.</summary>
    internal Task? Decoding { get; private set; }

    public override string ToString() => Name;

    /// <summary>Answers at once with a buffer that a background thread fills, the first time only.</summary>
    internal SampleBuffer Decode()
    {
        if (_samples is null)
        {
            var (samples, world) = (new SampleBuffer(_format), World.Current);
            _samples = samples;
            Decoding = Task.Run(() => Fill(samples, world));
        }

        return _samples;
    }

    private void Fill(SampleBuffer samples, World world)
    {
        try
        {
            _codec.Decode(_file, samples);
        }
        catch (Exception e)
        {
            world.Post(() => world.Report(new ContentException($"The sound '{Name}' cannot be decoded: {e.Message}", e)));
        }

        samples.Finish();
    }
}
