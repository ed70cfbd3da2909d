namespace Kestal.Engine;

/// <summary>A file of packed resources. Opening it reads only the keys; a resource is built once, when first asked for.</summary>
public sealed class AssetBundle
{
    private readonly string _path;
    private readonly Dictionary<string, long> _offsets = [];
    private readonly BuiltResources _built;

    /// <param name="path">The bundle's file.</param>
    /// <param name="unloaded">An earlier handle. If it was of this file, what is still in use is not built again.</param>
    /// <exception cref="InvalidDataException">The file is no bundle, or is damaged.</exception>
    public AssetBundle(string path, AssetBundle? unloaded = null)
    {
        _path = path;
        _built = unloaded?._path == path ? unloaded._built : new BuiltResources(ReadBytes);
        using var reader = new BinaryReader(File.OpenRead(path));
        if (!reader.ReadBytes(Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a bundle.");

        for (var left = reader.ReadCount(); left > 0; left--)
        {
            _offsets[reader.ReadString()] = reader.BaseStream.Position;
            reader.BaseStream.Seek(reader.ReadCount(), SeekOrigin.Current);
        }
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
        _offsets.ContainsKey(key) ? _built.Get(key, type, decoder) : null;

    /// <summary>Lets go of the resources built so far. Those that others hold live on, unless they are to be destroyed.</summary>
    public void Unload(bool destroyLoaded)
    {
        if (destroyLoaded)
            _built.Destroy();
        else
            _built.Release();
    }

    private byte[] ReadBytes(string key)
    {
        using var reader = new BinaryReader(File.OpenRead(_path));
        reader.BaseStream.Position = _offsets[key];
        return reader.ReadBlock();
    }
}
