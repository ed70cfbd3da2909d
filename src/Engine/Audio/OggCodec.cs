/*
 * Measures an Ogg Vorbis file from its page headers alone, and leaves the decoding to NVorbis.
 * Measure steps from page to page with PageSize, which also rejects a file that is damaged or cut
 * short.
 */
using System.Buffers.Binary;
using NVorbis;

namespace Kestal.Engine;

/// <summary>Reads Ogg Vorbis files.</summary>
internal sealed class OggCodec : ISoundCodec
{
    private const int PagePositionOffset = 6;
    private const int PageHeaderSize = 27;
    /// <summary>
    /// Counted from the start of the file: 27 header bytes, one segment size, then 11 bytes of the
    /// Vorbis header before the channel count.
    /// </summary>
    private const int ChannelsOffset = 39;
    private const int SampleRateOffset = 40;

    public static ReadOnlySpan<byte> PageMark => "OggS"u8;

    // Opening a decoder unpacks its code books, which is too slow for the frame. The first page states the
    // format and the last one the number of frames.
    public SoundFormat Measure(byte[] file)
    {
        ReadOnlySpan<byte> page = file;
        // Stops at the page that ends exactly with the file.
        for (var size = PageSize(page); size < page.Length; size = PageSize(page))
            page = page[size..];

        // An unchanged length means that the first page, which holds only the header, is also the
        // last.
        if (page.Length == file.Length || file.Length < SampleRateOffset + sizeof(int))
            throw new InvalidDataException("The Ogg file holds no sound.");

        var frames = BinaryPrimitives.ReadInt64LittleEndian(page[PagePositionOffset..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(SampleRateOffset));
        return new SoundFormat(sampleRate, file[ChannelsOffset], int.CreateSaturating(frames));
    }

    public void Decode(byte[] file, SampleBuffer target)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        target.FillFrom(block => reader.ReadSamples(block, 0, block.Length));
    }

    private static int PageSize(ReadOnlySpan<byte> page)
    {
        if (page.Length < PageHeaderSize || !page.StartsWith(PageMark))
            throw new InvalidDataException("The Ogg file is damaged.");

        var segments = page[PageHeaderSize - 1];
        var size = PageHeaderSize + segments;
        // The range is fixed before size grows. A header with one segment of 30 bytes gives 27 + 1
        // + 30 = 58.
        foreach (var segmentSize in page[PageHeaderSize..Math.Min(size, page.Length)])
            size += segmentSize;

        return size <= page.Length ? size : throw new InvalidDataException("The Ogg file is cut short.");
    }
}
