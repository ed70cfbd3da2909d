using System.Runtime.InteropServices;

namespace Kestal.Engine;

/// <summary>Where a picture lies on its page, in pixels from the bottom left, and the settings of its sprite.</summary>
public readonly record struct PackedFrame(int Page, Rect Area, Vector2 Pivot, Vector4 Border, float Density, float PixelsPerUnit);

/// <summary>The packed form of a picture or an atlas. Its pages are PNG files.</summary>
public sealed record PackedSheet(IReadOnlyList<byte[]> Pages, IReadOnlyList<(string Name, PackedFrame Frame)> Pictures)
{
    public static PackedSheet Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new PackedSheet(
            reader.ReadList(reader.ReadBlock),
            reader.ReadList(() => (reader.ReadString(), MemoryMarshal.Read<PackedFrame>(reader.ReadBlock()))));
    }

    public byte[] Write()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.WriteList(Pages, writer.WriteBlock);
        writer.WriteList(Pictures, picture =>
        {
            writer.Write(picture.Name);
            writer.WriteBlock(MemoryMarshal.AsBytes([picture.Frame]).ToArray());
        });
        return bytes.ToArray();
    }
}
