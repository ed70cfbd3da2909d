namespace Kestal.Config;

/// <summary>What a <see cref="StoryRequire"/> asks for.</summary>
public enum StoryRequireType
{
    Favor,
    Attribute,
    Special,
}

/// <summary>One condition for starting a story: the value needed, or the kind of a special condition.</summary>
public sealed record StoryRequire(StoryRequireType type, UserAttr attr, int require, int npcId = 0);
