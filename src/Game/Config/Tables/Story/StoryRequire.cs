namespace Kestal.Config;

/// <summary>What a <see cref="StoryRequire"/> asks for.</summary>
public enum StoryRequireType
{
    Favor,
    Attribute,
    Special,
}

/// <summary>One condition for starting a story: the value needed, or the kind of a special condition.</summary>
public sealed record StoryRequire(StoryRequireType type, UserAttr attr, int require, int npcId = 0)
{
    /// <summary>Unique among the requirements of one story; the saved record keeps their values under it.</summary>
    public int Id => 100_000 + (int)attr * 10_000 + npcId + (int)type;
}
