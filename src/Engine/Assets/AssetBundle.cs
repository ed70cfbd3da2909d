using Microsoft.Win32.SafeHandles;

namespace Kestal.Engine;

/// <summary>
/// A file of packed resources. Opening it reads only the keys; a resource is built once, when first asked for. The file
/// stays open, so that a resource can be read again, such as a picture that left the graphics card, also after an update
/// has replaced or removed the file.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>Others may replace or remove the file while it is open.</summary>
    private const FileShare Sharing = FileShare.Read | FileShare.Delete;

    private readonly string _path;
    private readonly SafeFileHandle _file;
    private readonly Dictionary<string, (long Offset, int Length)> _blocks = [];
    private readonly BuiltResources _built;

    /// <param name="path">The bundle's file.</param>
    /// <param name="unloaded">An earlier handle. If it was of this file, what is still in use is not built again.</param>
    /// <exception cref="InvalidDataException">The file is no bundle, or is damaged.</exception>
    public AssetBundle(string path, AssetBundle? unloaded = null)
    {
        _path = path;
        _built = unloaded?._path == path ? unloaded._built : new BuiltResources(ReadBytes);
        using var reader = new BinaryReader(new FileStream(path, FileMode.Open, FileAccess.Read, Sharing));
        if (!reader.ReadBytes(Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a bundle.");

        for (var left = reader.ReadCount(); left > 0; left--)
        {
            var key = reader.ReadString();
            var length = reader.ReadCount();
            _blocks[key] = (reader.BaseStream.Position, length);
            reader.BaseStream.Seek(length, SeekOrigin.Current);
        }

        _file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, Sharing);
    }

    private static ReadOnlySpan<byte> Signature => "KESTAL\0\u0001"u8;

    public static byte[] Write(IReadOnlyCollection<(string Key, byte[] Bytes)> entries)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Signature);
        writer.WriteList(entries, entry =>
        {
            writer.Write(entry.Key);
            writer.WriteBlock(entry.Bytes);
        });
        return bytes.ToArray();
    }

    /// <summary>The resource of a key, or null when the bundle lacks it or it is of another type.</summary>
    public object? Load(string key, Type type, AssetDecoder decoder) =>
        _blocks.ContainsKey(key) ? _built.Get(key, type, decoder) : null;

    /// <summary>Lets go of the resources built so far. Those that others hold live on, unless they are to be destroyed.</summary>
    public void Unload(bool destroyLoaded)
    {
        if (destroyLoaded)
            _built.Destroy();
        else
            _built.Release();
    }

    /// <exception cref="InvalidDataException">The file is cut short.</exception>
    private byte[] ReadBytes(string key)
    {
        var (offset, length) = _blocks[key];
        var bytes = new byte[length];
        for (var read = 0; read < length;)
        {
            var step = RandomAccess.Read(_file, bytes.AsSpan(read), offset + read);
            read += step > 0 ? step : throw new InvalidDataException($"{_path} is cut short.");
        }

        return bytes;
    }
}
