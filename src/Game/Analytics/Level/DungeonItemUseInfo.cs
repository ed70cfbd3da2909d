using Kestal.Match;

namespace Kestal.Analytics;

/// <summary>A special piece was set off in a play.</summary>
public sealed record DungeonItemUseInfo(BombType Bomb, PlayMatchInfo Play) : BiParam
{
    /// <summary>It was swapped with another special piece.</summary>
    public bool IsCombo { get; init; }
}
