namespace Kestal.Story;

/// <summary>Whether a node opens a house or an item, or closes it.</summary>
public enum FlipType
{
    Open,
    Close,
}
