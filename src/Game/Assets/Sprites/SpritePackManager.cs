namespace Kestal.Assets;

/// <summary>Hands out sprites by atlas key and name. An atlas is loaded on first use and kept for good.</summary>
public sealed class SpritePackManager : Component
{
    private const string SpriteFolder = "Sprites/";

    private static readonly Dictionary<UserAttr, string> AttrIcons = new()
    {
        [UserAttr.Art] = "icon_jiesuan_pinwei",
        [UserAttr.Music] = "icon_jiesuan_yinyue",
        [UserAttr.Letter] = "icon_jiesuan_wenxue",
        [UserAttr.Fashion] = "icon_jiesuan_shougong",
        [UserAttr.Reputation] = "icon_jiesuan_shengwang",
        [UserAttr.Favor] = "icon_jiesuan_haogandu",
    };

    private readonly Dictionary<string, Atlas> atlasMap = [];

    public static SpritePackManager Instance => Zenti.Instance.spritePackManager;

    /// <summary>An atlas that cannot be loaded is empty.</summary>
    public Atlas LoadAtlas(string atlasName)
    {
        if (!atlasMap.TryGetValue(atlasName, out var atlas))
            atlasMap[atlasName] = atlas = new Atlas(AssetsUtil.GetRes<PictureSheet>(PathOf(atlasName)));
        return atlas;
    }

    public Atlas GetAtlas(string key) => LoadAtlas(key);

    /// <summary>Null when the atlas lacks the sprite, which fails a test unless the name is empty.</summary>
    public Sprite? GetFrom(string key, string spriteName)
    {
        var sprite = GetAtlas(key)[spriteName];
        if (sprite is null && spriteName.Length > 0)
            MissingContent.Report($"The atlas '{key}' has no sprite '{spriteName}'.");
        return sprite;
    }

    /// <summary>Takes an atlas key and a sprite name joined by an at-sign, as the tables write them.</summary>
    public Sprite? GetFrom(string? path) =>
        path?.Split(ResourceNames.SpriteMark) is [var key, var name] ? GetFrom(key, name) : null;

    public Sprite? GetAttrIcon(UserAttr attr) => AttrIcons.TryGetValue(attr, out var name) ? GetFrom(Atlas.Main_1, name) : null;

    /// <summary>A key may also be shortened as content shortens it: "Main/main_1".</summary>
    private static string PathOf(string key) =>
        ResourceNames.PathsOf(typeof(PictureSheet), key)
            .FirstOrDefault(path => BundleManager.Instance.Contains(AssetKeys.Of(path)))
        ?? SpriteFolder + key;
}
