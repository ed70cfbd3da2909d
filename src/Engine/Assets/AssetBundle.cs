namespace Kestal.Engine;

/// <summary>A file of packed resources. Opening it reads only the keys; a resource is built once, when first asked for.</summary>
public sealed class AssetBundle
{
    private readonly string _path;
    private readonly Dictionary<string, long> _offsets = [];
    private readonly Dictionary<(string Key, Type Type), object?> _built = [];
    private readonly Dictionary<(string Key, Type Type), WeakReference> _everBuilt;
    private readonly HashSet<string> _building = [];

    /// <param name="path">The bundle's file.</param>
    /// <param name="unloaded">An earlier handle. If it was of this file, its resources that are still in use are not built again.</param>
    /// <exception cref="InvalidDataException">The file is no bundle, or is damaged.</exception>
    public AssetBundle(string path, AssetBundle? unloaded = null)
    {
        _path = path;
        _everBuilt = unloaded?._path == path ? unloaded._everBuilt : [];
        using var reader = new BinaryReader(File.OpenRead(path));
        if (!reader.ReadBytes(Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a bundle.");

        for (var left = reader.ReadCount(); left > 0; left--)
        {
            _offsets[reader.ReadString()] = reader.BaseStream.Position;
            reader.BaseStream.Seek(reader.ReadCount(), SeekOrigin.Current);
        }
    }

    public IReadOnlyCollection<string> Keys => _offsets.Keys;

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
    public object? Load(string key, Type type, AssetDecoder decoder)
    {
        if (!_offsets.ContainsKey(key))
            return null;
        if (PictureSheet.CanGive(type))
            return (Build(key, typeof(PictureSheet), decoder) as PictureSheet)?.As(type);
        return Build(key, type, decoder);
    }

    /// <summary>Lets go of the resources built so far. Those that others hold live on, unless they are to be destroyed.</summary>
    public void Unload(bool destroyLoaded)
    {
        if (destroyLoaded)
        {
            foreach (var template in _built.Values.OfType<SceneObject>())
                template.DestroyNow();
            _everBuilt.Clear();
        }

        _built.Clear();
    }

    private byte[] ReadBytes(string key)
    {
        using var reader = new BinaryReader(File.OpenRead(_path));
        reader.BaseStream.Position = _offsets[key];
        return reader.ReadBlock();
    }

    private object? Build(string key, Type type, AssetDecoder decoder)
    {
        if (_built.TryGetValue((key, type), out var known))
            return known;
        if (!_building.Add(key))
            throw new ContentException($"'{key}' needs itself, through the resources it names.");

        try
        {
            var resource = _everBuilt.GetValueOrDefault((key, type))?.Target ?? decoder.Decode(key, ReadBytes(key), type);
            _everBuilt[(key, type)] = new WeakReference(resource);
            return _built[(key, type)] = resource;
        }
        finally
        {
            _building.Remove(key);
        }
    }
}
