using System.Runtime.InteropServices;

namespace Kestal.Engine;

/// <summary>One texture of a packed sheet, as a PNG file.</summary>
public sealed record PackedPage(int Width, int Height, byte[] Png);

/// <summary>Where a picture lies on its page, in pixels from the top left, and how it is drawn.</summary>
/// <param name="Border">The nine-slice border in design units: left, bottom, right, top.</param>
/// <param name="Density">Pixels to a design unit.</param>
/// <param name="PixelsPerUnit">Design units to a world unit.</param>
public readonly record struct PackedFrame(int Page, Rect Area, Vector2 Pivot, Vector4 Border, float Density, float PixelsPerUnit);

/// <summary>The packed form of a picture or an atlas.</summary>
public sealed record PackedSheet(IReadOnlyList<PackedPage> Pages, IReadOnlyList<(string Name, PackedFrame Frame)> Pictures)
{
    public static PackedSheet Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new PackedSheet(
            reader.ReadList(() => new PackedPage(reader.ReadInt32(), reader.ReadInt32(), reader.ReadBlock())),
            reader.ReadList(() => (reader.ReadString(), MemoryMarshal.Read<PackedFrame>(reader.ReadBlock()))));
    }

    public byte[] Write()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.WriteList(Pages, page =>
        {
            writer.Write(page.Width);
            writer.Write(page.Height);
            writer.WriteBlock(page.Png);
        });
        writer.WriteList(Pictures, picture =>
        {
            writer.Write(picture.Name);
            writer.WriteBlock(MemoryMarshal.AsBytes([picture.Frame]).ToArray());
        });
        return bytes.ToArray();
    }
}
