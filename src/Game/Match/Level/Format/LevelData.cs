namespace Kestal.Match;

/// <summary>What a match is given to play: a level's information and the layout of one grade.</summary>
public sealed record LevelData(LevelInfoConfig level, LevelSeedConfig seed);
