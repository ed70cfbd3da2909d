namespace Kestal.Match;

/// <summary>So many boosters of one kind that are taken into a level.</summary>
public sealed record MatchBring(MatchBringType bring, BringFrom from, int count);
