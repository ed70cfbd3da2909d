namespace Kestal.Engine;

/// <summary>Reads one kind of sound file.</summary>
internal interface ISoundCodec
{
    /// <summary>Finds the format without decoding any sound.</summary>
    /// <exception cref="InvalidDataException">The file is not of this kind.</exception>
    SoundFormat Measure(byte[] file);

    /// <summary>Decodes the file into <paramref name="target"/>, block by block.</summary>
    void Decode(byte[] file, SampleBuffer target);
}
