namespace Kestal.UI;

/// <summary>Marks a slot of a widget: an anchored position for its moving part.</summary>
public sealed class WidgetPos : Component
{
    public Vector2 Pos => GetComponent<BoardClearSlot>() is { } clear ? clear.ClearOf(Transform.Box.AnchoredPosition) : Transform.Box.AnchoredPosition;
}
