namespace Kestal.Engine;

/// <summary>A control that raises a signal when it is clicked.</summary>
public class Button : Control, IClickTarget
{
    [Authored] public Signal Click { get; set; } = new();

    public void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Click.Raise();
    }
}
