/*
 * Passes the pointer callbacks on as signals, each with the event it came with. For one press,
 * Press comes first and Release before Click. A drag begun by another object raises Release early
 * and drops the Click. An override that skips the base call leaves its signal unraised.
 */
namespace Kestal.Engine;

/// <summary>Raises signals for what the pointer does on its object. Drags and the wheel pass it by.</summary>
public class PointerSignals : Component, IHoverTarget, IPressTarget, IClickTarget
{
    [Authored] public Signal<PointerEvent> Enter { get; private set; } = new();
    [Authored] public Signal<PointerEvent> Exit { get; private set; } = new();
    [Authored] public Signal<PointerEvent> Press { get; private set; } = new();
    [Authored] public Signal<PointerEvent> Release { get; private set; } = new();
    [Authored] public Signal<PointerEvent> Click { get; private set; } = new();

    public virtual void OnHoverStart(PointerEvent pointer) => Enter.Raise(pointer);

    public virtual void OnHoverEnd(PointerEvent pointer) => Exit.Raise(pointer);

    public virtual void OnPress(PointerEvent pointer) => Press.Raise(pointer);

    public virtual void OnRelease(PointerEvent pointer) => Release.Raise(pointer);

    public virtual void OnClick(PointerEvent pointer) => Click.Raise(pointer);
}
