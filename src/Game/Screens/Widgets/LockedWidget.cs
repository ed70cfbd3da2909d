namespace Kestal.Screens;

/// <summary>A head-up button of a feature that a later chapter brings: it shows its lock, and a tap says what it opens.</summary>
public sealed class LockedWidget : BaseUI
{
    public BaseWidget widget = null!;

    /// <summary>Says what the button opens, and that it comes later.</summary>
    public ButtonNote note = null!;

    public void OnClicked()
    {
        if (widget.TakesClicks)
            note.Say();
    }
}
