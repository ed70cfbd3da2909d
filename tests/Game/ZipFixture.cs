using System.Buffers.Binary;
using System.IO.Compression;

namespace Kestal.Tests;

/// <summary>Small archives that unpack to far more than they weigh, or whose headers do not tell what they hold.</summary>
public static class ZipFixture
{
    private const uint LocalHeader = 0x04034b50;
    private const uint CentralHeader = 0x02014b50;
    private const int LocalSizeAt = 22;
    private const int CentralSizeAt = 24;

    /// <summary>One entry of zeros for each size, named "zeros0.bin" and on, which compress to next to nothing.</summary>
    public static byte[] Zeros(params int[] sizes)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (var index = 0; index < sizes.Length; index++)
            {
                using var contents = archive.CreateEntry($"zeros{index}.bin", CompressionLevel.SmallestSize).Open();
                contents.Write(new byte[sizes[index]]);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>One entry of zeros whose headers, the entry's own and the archive's list, give another unpacked size.</summary>
    public static byte[] Lying(int size, uint declared)
    {
        var archive = Zeros(size);
        for (var at = 0; at + sizeof(uint) <= archive.Length; at++)
        {
            var sizeAt = BinaryPrimitives.ReadUInt32LittleEndian(archive.AsSpan(at)) switch
            {
                LocalHeader => LocalSizeAt,
                CentralHeader => CentralSizeAt,
                _ => -1,
            };
            if (sizeAt > 0)
                BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(at + sizeAt), declared);
        }

        return archive;
    }
}
