namespace Kestal.Tutorial;

/// <summary>What the hand on the board shows: a swap or a tap.</summary>
public enum MatchHandType
{
    None = 0,
    Swap = 1,
    Click = 2,
}
