using CsCheck;

namespace Kestal.Tests.Core;

/// <summary>Generates the ways in which a file goes bad.</summary>
internal static class Damage
{
    /// <summary>Random bytes, the file cut short, or the file with a few bytes overwritten.</summary>
    public static Gen<byte[]> Of(byte[] whole) => Gen.OneOf(
        Gen.Byte.Array[0, 64],
        Gen.Int[0, whole.Length].Select(length => whole[..length]),
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte).Array[1, 4].Select(edits =>
        {
            var bytes = whole.ToArray();
            foreach (var (index, value) in edits)
                bytes[index] = value;
            return bytes;
        }));
}
