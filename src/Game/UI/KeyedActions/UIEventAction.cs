namespace Kestal.UI;

public enum UIEventType
{
    EVENT_SHOW,
    EVENT_HIDE,
    EVENT_UP,
    EVENT_DOWN,
    EVENT_IDLE,
}

/// <summary>An action that answers an element being shown, hidden, released or pressed.</summary>
public class UIEventAction : UIAction
{
    public UIEventType type { get; set; }
}
