/*
 * Routes pointer input to interface elements, starting from OnInput. While enabled, RoutePointer
 * packs new input into _pointer, updates the hovers, passes on wheel turns, and then begins, moves
 * or ends the press held in _press. Notifications go out through Deliver, which does nothing for a
 * null object, so pointing at empty space needs no special case. Focus follows presses, and its
 * holder is also told of frames without input.
 */
namespace Kestal.Engine;

/// <summary>Turns the raw pointer into hovers, presses, clicks, drags and wheel turns on interface elements.</summary>
public sealed class PointerRouter : WorldSystem
{
    /// <summary>How far a held pointer moves, in screen units, before it drags.</summary>
    public const float DragThreshold = 10;

    private readonly List<Graphic> _hits = [];
    private readonly List<SceneObject> _hovered = [];
    private PointerEvent _pointer;
    private Press? _press;

    public static PointerRouter Current => World.Current.Get<PointerRouter>();

    /// <summary>While false no element hears the pointer or the keys; a press under way ends without a click.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether an element that takes the pointer lies under it.</summary>
    public bool IsOverInterface => TopAt(Input.PointerPosition) is not null;

    /// <summary>The object that has the keyboard.</summary>
    public SceneObject? Focused
    {
        get;
        set
        {
            // Pressing inside the element that already has the focus sends no notifications.
            if (field == value)
                return;

            (var old, field) = (field, value);
            // The field already holds the new object here, so a listener that reads Focused while
            // losing it sees its successor.
            old.Deliver<IFocusTarget>(_pointer, static (target, _) => target.OnFocusChanged(false));
            field.Deliver<IFocusTarget>(_pointer, static (target, _) => target.OnFocusChanged(true));
        }
    }

    /// <summary>Every graphic that takes the pointer at a screen point, the one in front first.</summary>
    public IReadOnlyList<Graphic> HitsAt(Vector2 screenPoint)
    {
        // A list of its own, because the next TopAt call empties the shared _hits.
        var hits = new List<Graphic>();
        World.Current.Get<Canvases>().CollectHits(screenPoint, hits);
        return hits;
    }

    public Graphic? TopAt(Vector2 screenPoint)
    {
        _hits.Clear();
        World.Current.Get<Canvases>().CollectHits(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    protected internal override void OnInput()
    {
        if (!Enabled)
        {
            EndPress(mayClick: false);
            Hover(null);
            return;
        }

        if (Input.Events.Count > 0)
            RoutePointer();
        if (Focused is { IsActiveInScene: false })
            Focused = null;
        Focused.Deliver<IFocusTarget>(_pointer, static (target, _) => target.OnFocusedFrame());
    }

    private void RoutePointer()
    {
        var position = Input.PointerPosition;
        var hit = TopAt(position);
        // The initializer still reads the old _pointer: a move from (10, 5) to (14, 5) gives a
        // Delta of (4, 0). Press position and camera follow the pointer while _press is null,
        // which includes the frame that begins a press, and then stay fixed through the frame of
        // its release.
        _pointer = new PointerEvent
        {
            Position = position,
            Delta = position - _pointer.Position,
            PressPosition = _press is null ? position : _pointer.PressPosition,
            WheelSteps = Input.WheelSteps,
            Hit = hit,
            Camera = _press is null ? hit?.Canvas?.ViewCamera : _pointer.Camera,
        };

        var target = hit?.SceneObject;
        Hover(target);
        if (Input.WheelSteps != Vector2.Zero)
            target.NearestListener<IWheelTarget>().Deliver<IWheelTarget>(_pointer, static (t, p) => t.OnWheel(p));

        if (Input.WasPointerPressed)
            BeginPress(target);
        else if (Input.WasPointerReleased)
            EndPress(mayClick: true);
        else if (_pointer.Delta != Vector2.Zero)
            _press?.Move(_pointer);
    }

    private void BeginPress(SceneObject? target)
    {
        // Null when nothing at or above the target listens for focus, so a press elsewhere takes
        // the focus away.
        Focused = target.NearestListener<IFocusTarget>();
        _press = new Press(target);
        _press.Begin(_pointer);
    }

    private void EndPress(bool mayClick)
    {
        (var press, _press) = (_press, null);
        // _press is already null here, so code that End sets off finds no press under way.
        press?.End(_pointer, mayClick);
    }

    private void Hover(SceneObject? target)
    {
        // Runs backwards because entries are removed on the way. A null target keeps none.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var left = _hovered[i];
            if (target?.Transform.IsWithin(left.Transform) is true)
                continue;

            _hovered.RemoveAt(i);
            left.Deliver<IHoverTarget>(_pointer, static (t, p) => t.OnHoverEnd(p));
        }

        // Climbs until it meets an ancestor that is still hovered: moving between two siblings
        // ends one and starts the other, while their parent hears nothing.
        for (var entered = target; entered is not null && !_hovered.Contains(entered); entered = entered.Parent)
        {
            _hovered.Add(entered);
            entered.Deliver<IHoverTarget>(_pointer, static (t, p) => t.OnHoverStart(p));
        }
    }
}
