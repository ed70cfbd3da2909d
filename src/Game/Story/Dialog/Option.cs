namespace Kestal.Story;

/// <summary>One option under a dialog line: its label, where it was added, and what to do with its button.</summary>
public record struct Option(string name)
{
    /// <summary>The position at which it was added to its set, from 0.</summary>
    public int index;

    /// <summary>Called when a button shows the option.</summary>
    public Action<DialogChooseItem>? onShow;

    /// <summary>Called when the button lets the option go.</summary>
    public Action<DialogChooseItem>? onHide;
}
