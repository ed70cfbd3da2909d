namespace Kestal.DevTools;

/// <summary>The bonus class of a match, after the special piece that it makes.</summary>
public enum ComboType { None = 0, Squre = 6, Stripe = 7, Bomb = 8, Color = 9, Power = 10 }

/// <summary>The match that one cell of a move would form.</summary>
public sealed class AIMatchInfo(MatchResult match)
{
    public List<SlotEntity> matchCells => match.matchCells;

    public MatchType matchType => match.matchType;

    public int CellCount => matchCells.Count;

    public ComboType Combo => matchType switch
    {
        MatchType.Match_Squre => ComboType.Squre,
        MatchType.Match_4_h or MatchType.Match_4_v => ComboType.Stripe,
        MatchType.Match_T => ComboType.Bomb,
        MatchType.Match_5 => ComboType.Color,
        MatchType.Match_6 => ComboType.Power,
        _ => ComboType.None,
    };

    public List<Int2> MatchPoses() => [.. matchCells.Select(cell => cell.Pos)];
}
