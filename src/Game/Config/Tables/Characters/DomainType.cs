namespace Kestal.Config;

/// <summary>The fields of interest that questions are about.</summary>
public enum DomainType
{
    None = 0,
    Art = 101,
    Music = 102,
    Letter = 103,
    Nature = 104,
    Live = 105,
    Social = 106,
    Fashion = 107,
}
