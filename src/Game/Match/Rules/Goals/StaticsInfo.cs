namespace Kestal.Match;

/// <summary>How many pieces of each key died in a play. It outlives the board.</summary>
public sealed record StaticsInfo(IReadOnlyDictionary<int, int> eliminate);
