namespace Kestal.Assets;

/// <summary>The kinds of thing that can be loaded ahead. The dependency pack stores these numbers.</summary>
public enum AssetType
{
    Prefab = 0,
    Sound = 1,
    Atlas = 2,
    Texture = 3,
    LevelData = 4,
    RigData = 5,
    NotPool = 6,
    Data = 7,
}
