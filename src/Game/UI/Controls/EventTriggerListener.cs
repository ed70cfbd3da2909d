/*
 * Turns the pointer and focus callbacks of one object into plain delegates. A caller fetches the
 * listener through Get and fills the fields it wants; each interface method then invokes its
 * field, and an empty field ignores the event.
 */
namespace Kestal.UI;

/// <summary>Lets code listen to what the pointer does on any object.</summary>
public sealed class EventTriggerListener : Component, IClickTarget, IPressTarget, IHoverTarget, IFocusTarget
{
    public Action? onClick;
    public Action? onDown;
    public Action? onEnter;
    public Action? onExit;
    public Action? onUp;
    public Action? onSelect;

    /// <summary>Called each frame while the object has the focus.</summary>
    public Action? onUpdateSelect;

    /// <summary>
    /// Callers for one object share one listener, so assigning with = drops another caller's
    /// handler, while += keeps it.
    /// </summary>
    public static EventTriggerListener Get(SceneObject go) => go.GetOrAddComponent<EventTriggerListener>();

    void IClickTarget.OnClick(PointerEvent pointer) => onClick?.Invoke();

    void IPressTarget.OnPress(PointerEvent pointer) => onDown?.Invoke();

    void IPressTarget.OnRelease(PointerEvent pointer) => onUp?.Invoke();

    void IHoverTarget.OnHoverStart(PointerEvent pointer) => onEnter?.Invoke();

    void IHoverTarget.OnHoverEnd(PointerEvent pointer) => onExit?.Invoke();

    void IFocusTarget.OnFocusedFrame() => onUpdateSelect?.Invoke();

    void IFocusTarget.OnFocusChanged(bool hasFocus)
    {
        // Losing the focus calls nothing.
        if (hasFocus)
            onSelect?.Invoke();
    }
}
