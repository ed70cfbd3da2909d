namespace Kestal.Util;

/// <summary>One picture of an atlas that was put together at run time.</summary>
public sealed class TextureInfo(string name, Rect rect, Atlas atlas)
{
    public string name { get; } = name;

    /// <summary>In pixels of the atlas's texture.</summary>
    public Rect UV => rect;

    public Sprite Sprite => field ??= new Sprite(name, atlas.main, rect);
}
