namespace Kestal.UI;

/// <summary>What a tap on a control does.</summary>
public enum ReactMode
{
    Enable,
    Disable,

    /// <summary>The control gives its feedback, but its handler does not run.</summary>
    EnableOnlyUI,
}
