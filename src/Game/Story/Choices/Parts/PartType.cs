namespace Kestal.Story;

/// <summary>The kinds of part that a salon's sequences are made of.</summary>
public enum PartType
{
    Wine = 1,
    Cake = 2,
    Flower = 3,
}
