namespace Kestal.Match;

/// <summary>What one flight to the goal bar carries.</summary>
public sealed record CollectInfo(ItemType type, int subType, int cnt, object? attachment = null);
