/*
 * Computes a CRC-32 from a table with one entry per byte value, carrying the remainder from piece
 * to piece. ZipFile.Extract appends what it unpacks and then compares the value with the entry's
 * header.
 */
namespace Kestal.Core;

/// <summary>The checksum that a zip archive keeps of each entry's contents, worked out a piece at a time.</summary>
public struct Crc32
{
    private const uint Polynomial = 0xEDB88320;
    private const uint AllOnes = 0xFFFFFFFF;

    private static readonly uint[] Table = MakeTable();

    private uint _remainder;

    /// <summary>
    /// A default instance skips this constructor and starts from zero, which gives other checksums.
    /// </summary>
    public Crc32() => _remainder = AllOnes;

    public readonly uint Value => _remainder ^ AllOnes;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
            _remainder = Table[(_remainder ^ value) & 0xFF] ^ (_remainder >> 8);
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint index = 0; index < table.Length; index++)
        {
            // For example, index 128 shifts down to 1 in seven rounds, and the eighth turns it
            // into the polynomial itself.
            var entry = index;
            for (var bit = 0; bit < 8; bit++)
                entry = (entry & 1) != 0 ? (entry >> 1) ^ Polynomial : entry >> 1;
            table[index] = entry;
        }

        return table;
    }
}
