namespace Kestal.Util;

/// <summary>An atlas put together at run time. Its tag is a group number by which several can be removed at once.</summary>
public sealed class Atlas(Texture main, int tag = 0)
{
    public Texture main { get; } = main;

    public int tag { get; } = tag;

    public Dictionary<string, TextureInfo> infos { get; } = [];

    public TextureInfo? this[string key] => infos.GetValueOrDefault(key);

    public void AddTexture(TextureInfo info) => infos.Add(info.name, info);
}
