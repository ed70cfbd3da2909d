namespace Kestal.Tutorial;

/// <summary>Whether a figure of the guide is out.</summary>
public enum TutoWidgetState
{
    None = 0,
    Show = 1,
    Hide = 2,
}
