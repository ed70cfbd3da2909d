namespace Kestal.UI;

/// <summary>Where an element that moves in and out stands.</summary>
public enum UIState
{
    None,
    Entering,
    Entered,
    Exiting,
    Exited,

    /// <summary>On its way, in either direction.</summary>
    Busing,
}
