namespace Kestal.Config;

/// <summary>The colours of dresses.</summary>
public enum DressColor
{
    None,
    Red,
    White,
    Pink,
    Purple,
    Yellow,
    Black,
    Blue,
    Green,
}
