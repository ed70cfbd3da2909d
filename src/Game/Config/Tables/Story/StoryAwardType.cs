namespace Kestal.Config;

/// <summary>What finishing a story gives.</summary>
public enum StoryAwardType
{
    NotAvalible = -2,
    None = -1,
    Gift = 0,
    Cloth = 1,
}
