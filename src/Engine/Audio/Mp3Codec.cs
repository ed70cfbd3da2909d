/*
 * Hands MP3 files to NLayer, once for the format and again for the samples.
 */
using NLayer;

namespace Kestal.Engine;

/// <summary>Reads MP3 files.</summary>
internal sealed class Mp3Codec : ISoundCodec
{
    public SoundFormat Measure(byte[] file)
    {
        using var reader = new MpegFile(new MemoryStream(file));
        // The length counts bytes of decoded floats: 352800 bytes in stereo are 352800 / 4 / 2 =
        // 44100 frames.
        var frames = reader.Length / sizeof(float) / reader.Channels;
        return new SoundFormat(reader.SampleRate, reader.Channels, int.CreateSaturating(frames));
    }

    public void Decode(byte[] file, SampleBuffer target)
    {
        using var reader = new MpegFile(new MemoryStream(file));
        target.FillFrom(block => reader.ReadSamples(block, 0, block.Length));
    }
}
