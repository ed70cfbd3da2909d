namespace Kestal.Analytics;

/// <summary>The moments of a play that are reported.</summary>
public enum LevelMoment { Start, RealStart, Shuffle, End }

/// <summary>A play has reached one of its reported moments.</summary>
public sealed record LevelReport(LevelMoment Moment, PlayMatchInfo Play) : BiParam;
