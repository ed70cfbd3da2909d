namespace Kestal.DevTools;

/// <summary>Where a shot of the line arrow stands.</summary>
public enum ArrowState
{
    None,
    Emited,
    Reached,
    Disapeared,
}
