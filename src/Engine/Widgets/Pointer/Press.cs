namespace Kestal.Engine;

/// <summary>One press of the pointer, from going down on an object to the click or the end of the drag.</summary>
internal sealed class Press(SceneObject? target)
{
    private readonly SceneObject? _dragged = target.NearestListener<IDragTarget>();
    private SceneObject? _pressed = target.NearestListener<IPressTarget>();
    private SceneObject? _clicked = target.NearestListener<IClickTarget>();
    private bool _isDragging;

    public void Begin(PointerEvent pointer)
    {
        _pressed.Deliver<IPressTarget>(pointer, static (t, p) => t.OnPress(p));
        _dragged.Deliver<IDragTarget>(pointer, static (t, p) => t.OnGrab(p));
    }

    public void Move(PointerEvent pointer)
    {
        if (_dragged is null)
            return;
        if (!_isDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= PointerRouter.DragThreshold)
            StartDrag(pointer);
        if (_isDragging)
            _dragged.Deliver<IDragTarget>(pointer, static (t, p) => t.OnDrag(p));
    }

    public void End(PointerEvent pointer, bool mayClick)
    {
        var isClick = mayClick && pointer.Hit?.SceneObject.NearestListener<IClickTarget>() == _clicked;
        Release(pointer);
        if (isClick)
            _clicked.Deliver<IClickTarget>(pointer, static (t, p) => t.OnClick(p));
        if (_isDragging)
            _dragged.Deliver<IDragTarget>(pointer, static (t, p) => t.OnDragEnd(p));
    }

    // A list that starts to scroll takes the press away from the button on one of its rows.
    private void StartDrag(PointerEvent pointer)
    {
        _isDragging = true;
        _dragged.Deliver<IDragTarget>(pointer, static (t, p) => t.OnDragStart(p));
        if (_pressed != _dragged)
            Release(pointer);
        if (_clicked != _dragged)
            _clicked = null;
    }

    private void Release(PointerEvent pointer)
    {
        _pressed.Deliver<IPressTarget>(pointer, static (t, p) => t.OnRelease(p));
        _pressed = null;
    }
}
