namespace Kestal.Match;

/// <summary>The cause of a hit, which decides its strength.</summary>
public enum EliminateType { None, Self, Match, Prop, SideMatch, SideProp, BigPower, DominatePower, ColorBottle, Qin }

/// <summary>What the tag of a hit is the id of: a qin, a match or a cast.</summary>
public enum EliminateAction { None, Match, Prop }

/// <summary>The shape of a match; a greater value is a better match.</summary>
public enum MatchType
{
    None = 0,
    Match_3 = 2,
    Match_Squre = 4,
    Match_4_h = 8,
    Match_4_v = 9,
    Match_T = 16,
    Match_5 = 32,
    Match_6 = 64,
}

/// <summary>The kinds of line drawn across the board.</summary>
public enum EffectType { None, Line, ColorBottleLine }
