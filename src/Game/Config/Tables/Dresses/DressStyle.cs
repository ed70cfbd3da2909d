namespace Kestal.Config;

/// <summary>The styles of dresses.</summary>
public enum DressStyle
{
    None,
    Vivid,
    Pure,
    Grace,
    Sex,
    Special,
}
