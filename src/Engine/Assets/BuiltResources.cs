namespace Kestal.Engine;

/// <summary>Builds each resource of a store once, and shares it from then on.</summary>
public sealed class BuiltResources(Func<string, byte[]> read)
{
    private readonly Dictionary<(string Key, Type Type), object?> _held = [];
    private readonly Dictionary<(string Key, Type Type), WeakReference> _released = [];
    private readonly HashSet<string> _building = [];

    /// <summary>Null when the resource is of another type.</summary>
    public object? Get(string key, Type type, AssetDecoder decoder)
    {
        if (PictureSheet.CanGive(type))
            return (Get(key, typeof(PictureSheet), decoder) as PictureSheet)?.As(type);
        if (!_held.TryGetValue((key, type), out var resource))
            _held[(key, type)] = resource = _released.GetValueOrDefault((key, type))?.Target ?? Build(key, type, decoder);
        return resource;
    }

    /// <summary>Lets go of all. What others still hold stays the one shared copy: pools know a template by identity.</summary>
    public void Release()
    {
        foreach (var (key, resource) in _held)
            _released[key] = new WeakReference(resource);
        _held.Clear();
    }

    /// <summary>Forgets everything, and destroys the templates.</summary>
    public void Destroy()
    {
        foreach (var template in _held.Values.OfType<SceneObject>())
            template.DestroyNow();
        _held.Clear();
        _released.Clear();
    }

    private object? Build(string key, Type type, AssetDecoder decoder)
    {
        if (!_building.Add(key))
            throw DataFormat.Read(read(key)).Error($"'{key}' needs itself, through the resources it names.");

        try
        {
            return decoder.Decode(key, read(key), type, () => read(key));
        }
        finally
        {
            _building.Remove(key);
        }
    }
}
