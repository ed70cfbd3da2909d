using System.Reflection;

namespace Kestal.Engine;

/// <summary>Completes the names that content gives resources: the home folder and the extension follow from the type.</summary>
public static class ResourceNames
{
    /// <summary>Parts an atlas from the name of one of its sprites: "Main/main_1@icon_star".</summary>
    public const char SpriteMark = '@';

    private static readonly Dictionary<Type, (string Folder, string[] Endings)> Kinds = new()
    {
        [typeof(SceneObject)] = ("Prefabs", [".prefab"]),
        [typeof(Sprite)] = ("Sprites", [".png"]),
        [typeof(Texture)] = ("Sprites", [".png"]),
        [typeof(PictureSheet)] = ("Sprites", [".png", "_atlas.png"]),
        [typeof(AudioClip)] = ("Sounds", [".mp3", ".ogg"]),
        [typeof(Font)] = ("I18n/Font", [".ttf"]),
    };

    /// <summary>The resource paths that a name may stand for, the likeliest first.</summary>
    public static IEnumerable<string> PathsOf(Type type, string name)
    {
        var (folder, endings) = Kinds.TryGetValue(type, out var kind)
            ? kind
            : (type.GetCustomAttribute<ResourceFolderAttribute>()?.Folder, [".asset", ".mat"]);
        string[] stems = folder is null ? [name] : [$"{folder}/{name}", name];
        return stems.SelectMany(stem => endings.Select(ending => stem + ending).Append(stem));
    }
}
