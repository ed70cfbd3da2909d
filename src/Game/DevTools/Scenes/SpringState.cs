namespace Kestal.DevTools;

/// <summary>Whether the spring rests or moves.</summary>
public enum SpringState
{
    Idle,
    Move,
}
