namespace Kestal.Match;

/// <summary>What a hinted move does.</summary>
public enum TipType { None, MatchProp, Match3, UseProp }

/// <summary>A move to suggest: the piece to move, where to (nowhere for a tap), and the other cells that take part.</summary>
public sealed record TipData(TipType type, Int2 move, Int2? center, List<Int2> others)
{
    public Dir Direction => center is { } to ? Int2Dir.DirOf(to - move) : Dir.None;
}
