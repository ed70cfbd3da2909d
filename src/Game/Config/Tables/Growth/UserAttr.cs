namespace Kestal.Config;

/// <summary>The attributes in which the player grows.</summary>
public enum UserAttr
{
    None = 0,
    Art = 101,
    Music = 102,
    Letter = 103,
    Fashion = 107,
    Reputation = 108,
    Favor = 109,
}
