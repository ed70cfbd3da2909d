namespace Kestal.Match;

/// <summary>A match that makes a special piece, with the ids of its pieces.</summary>
public sealed record MakingInfo(int matchId, BombType type)
{
    public List<int> ids { get; } = [];
}
