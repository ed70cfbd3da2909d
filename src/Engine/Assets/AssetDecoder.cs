namespace Kestal.Engine;

/// <summary>Builds resources from their packed bytes. What they name in turn comes from the binder's source.</summary>
public sealed class AssetDecoder(ComponentCatalog catalog, DataBinder binder)
{
    private readonly TemplateReader _templates = new(catalog, binder);

    /// <summary>Answers null when a file of the key's kind cannot give the type.</summary>
    /// <param name="readAgain">Reads the bytes again, so that a picture need not keep them while a graphics card holds it.</param>
    public object? Decode(string key, byte[] bytes, Type type, Func<byte[]>? readAgain = null)
    {
        var name = Path.GetFileNameWithoutExtension(key);
        return Path.GetExtension(key) switch
        {
            ".prefab" or ".asset" or ".mat" when type == typeof(DataNode) => DataFormat.Read(bytes),
            ".prefab" when type == typeof(SceneObject) => _templates.Read(name, DataFormat.Read(bytes)),
            ".asset" or ".mat" when IsData(type) => binder.ReadResource(type, DataFormat.Read(bytes)),
            ".png" when type == typeof(PictureSheet) => new PictureSheet(name, PackedSheet.Read(bytes), readAgain),
            ".ogg" or ".mp3" when type == typeof(AudioClip) => new AudioClip(name, bytes),
            ".ttf" when type == typeof(Font) => Font.Read(DataFormat.Read(bytes)),
            _ => null,
        };
    }

    private static bool IsData(Type type) =>
        ValueShapes.Of(type) is not (ValueShape.Unsupported or ValueShape.Reference or ValueShape.Signal)
        && type != typeof(PictureSheet) && type != typeof(AudioClip) && type != typeof(Font);
}
