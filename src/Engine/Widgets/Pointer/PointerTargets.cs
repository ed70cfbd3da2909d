namespace Kestal.Engine;

/// <summary>Hears the pointer come over its object, or anything below it, and leave again.</summary>
public interface IHoverTarget
{
    void OnHoverStart(PointerEvent pointer);

    void OnHoverEnd(PointerEvent pointer);
}

/// <summary>Hears a press on its object, and the release that follows wherever that happens.</summary>
public interface IPressTarget
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears a press and a release that were both on its object, unless another object made a drag of them.</summary>
public interface IClickTarget
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Follows the pointer once it has moved some way from a press on its object.</summary>
public interface IDragTarget
{
    /// <summary>The pointer went down and a drag may follow.</summary>
    void OnGrab(PointerEvent pointer)
    {
    }

    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

/// <summary>Hears the wheel turn while the pointer is over its object.</summary>
public interface IWheelTarget
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Takes the keyboard from a press on its object until a press elsewhere.</summary>
public interface IFocusTarget
{
    void OnFocusChanged(bool hasFocus);

    /// <summary>Runs each frame while it has the focus, to read <see cref="Input.Events"/>.</summary>
    void OnFocusedFrame();
}
