namespace Kestal.Util;

/// <summary>Finds pictures by name among the run-time atlases. A name belongs to one atlas at a time.</summary>
public sealed class AtlasManager
{
    private readonly List<Atlas> atlasList = [];
    private readonly Dictionary<string, Atlas> atlasMap = [];

    public void AddAtlas(Atlas atlas)
    {
        foreach (var name in atlas.infos.Keys)
            atlasMap.Add(name, atlas);
        atlasList.Add(atlas);
    }

    public void RemoveAtlas(Atlas atlas)
    {
        foreach (var name in atlas.infos.Keys)
            atlasMap.Remove(name);
        atlasList.Remove(atlas);
    }

    public void Remove(int tag) => atlasList.FindAll(atlas => atlas.tag == tag).ForEach(RemoveAtlas);

    public Atlas? LookUp(string name) => atlasMap.GetValueOrDefault(name);

    public TextureInfo? GetInfo(string name) => LookUp(name)?[name];

    public Sprite? GetSprite(string name) => GetInfo(name)?.Sprite;
}
