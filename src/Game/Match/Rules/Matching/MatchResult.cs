namespace Kestal.Match;

/// <summary>A shape of matching cells, and the cell in which it makes its special piece.</summary>
public sealed record MatchResult(MatchType matchType, Int2 center, List<SlotEntity> matchCells)
{
    private const int ScorePerRank = 1000;

    /// <summary>The better shape wins; of two alike, the larger.</summary>
    public int Score => ((int)matchType * ScorePerRank) + matchCells.Count;
}
