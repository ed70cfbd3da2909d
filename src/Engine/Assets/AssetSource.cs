namespace Kestal.Engine;

/// <summary>Finds what content names in a store that knows resources only by their full paths.</summary>
public abstract class AssetSource : IAssetSource
{
    /// <summary>Atlases are shared for good, so that templates read at different times draw from the same textures.</summary>
    private readonly Dictionary<string, PictureSheet> _atlases = new(StringComparer.OrdinalIgnoreCase);

    public object? Load(Type type, string path)
    {
        if (path.Split(ResourceNames.SpriteMark) is [var atlas, var spriteName])
        {
            var sprite = LoadAtlas(atlas)?[spriteName];
            return type == typeof(Sprite) ? sprite : type == typeof(Texture) ? sprite?.Texture : null;
        }

        return Find(type, path) is { } found ? LoadPath(type, found) : null;
    }

    public PictureSheet? LoadAtlas(string name)
    {
        if (Find(typeof(PictureSheet), name) is not { } path)
            return null;
        if (!_atlases.TryGetValue(path, out var sheet) && LoadPath(typeof(PictureSheet), path) is PictureSheet loaded)
            _atlases[path] = sheet = loaded;
        return sheet;
    }

    protected abstract bool Contains(string path);

    protected abstract object? LoadPath(Type type, string path);

    private string? Find(Type type, string name) => ResourceNames.PathsOf(type, name).FirstOrDefault(Contains);
}
