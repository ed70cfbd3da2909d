/*
 * Animates one line from a colour ball to a cell and reports twice to its caller. LineTo resets
 * the line and DoUpdate drives it: Extend shoots the head out, Sink draws it into the target, and
 * Fade waits and then thins the tail. The first callback comes when the tip arrives, the second
 * when the tail has no width left. PlacePoints turns the two lengths, movedDistance and
 * headLength, into points measured from the start.
 */
namespace Kestal.Match;

/// <summary>A dye line: a bright head shoots to the target and sinks into it, and the tail that it drew thins away.</summary>
public sealed class DyeLineView : BaseView
{
    /// <summary>A line longer than its head runs this far into its target.</summary>
    private const float Overshoot = 0.5f;

    public Dictionary<ColorType, LineSetting> settings = null!;
    public LineRenderer head = null!;
    public LineRenderer tail = null!;
    public float headerMaxLine = 5.5f;
    public float speed = 10;

    /// <summary>The width that the tail loses in a second.</summary>
    public float disapearSpeed = 0.5f;

    /// <summary>The share of the head that the tail lies under.</summary>
    public float overlapPercent = 0.5f;

    public float idleTime = 0.5f;

    private ArrowState state;
    private Vector3 dir;
    private float destLength;
    private float movedDistance;
    private float headLength;
    private float initWidth;
    private float idled;
    private Action? _onReached;
    private Action? _onDisapeared;

    private enum ArrowState { None, Emited, Reached, Disapeared }

    public void LineTo(Int2 from, Int2 to, ColorType color, Action onReached, Action onDisapeard)
    {
        var way = _viewService.GetPos(to) - _viewService.GetPos(from);
        // The width has to be restored, because Fade leaves it at 0 after an earlier run.
        Transform.LocalPosition = _viewService.GetPos(from) with { Z = TransformUtil.AXIS_Z_COLOR_BALL_LINE_START_POINT };
        (head.Gradient, tail.Gradient, tail.Width) = (settings[color].head, settings[color].tail, initWidth);
        (_onReached, _onDisapeared) = (onReached, onDisapeard);
        (state, dir, movedDistance, headLength, idled) = (ArrowState.Emited, way.Direction(), 0, 0, idleTime);
        // A way of 8 becomes 8.5, which takes 0.85 seconds at speed 10; a way of 4 stays 4.
        destLength = way.Length() + (way.Length() > headerMaxLine ? Overshoot : 0);
        PlacePoints();
    }

    public override void DoUpdate(float deltaTime)
    {
        if (state == ArrowState.Emited)
            Extend(speed * deltaTime);
        else if (state == ArrowState.Reached)
            Sink(speed * deltaTime);
        else if (state == ArrowState.Disapeared)
            Fade(deltaTime);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read once, before any fade has thinned the tail.
        initWidth = tail.Width;
        (head.Points, tail.Points) = ([default, default], [default, default]);
    }

    private void Extend(float distance)
    {
        movedDistance = MathF.Min(movedDistance + distance, destLength);
        headLength = MathF.Min(movedDistance, headerMaxLine);
        PlacePoints();
        if (movedDistance < destLength)
            return;

        // The state changes before the callback, so the arrival is reported once.
        state = ArrowState.Reached;
        _onReached?.Invoke();
    }

    private void Sink(float distance)
    {
        headLength = MathF.Max(0, headLength - distance);
        PlacePoints();
        // The comparison is exact because MathF.Max returns 0 itself. From the full 5.5 this takes
        // 0.55 seconds.
        if (headLength == 0)
            state = ArrowState.Disapeared;
    }

    private void Fade(float deltaTime)
    {
        if (idled > 0)
        {
            idled -= deltaTime;
            return;
        }

        tail.Width = MathF.Max(0, tail.Width - (disapearSpeed * deltaTime));
        if (tail.Width > 0)
            return;

        // LineController adds its own Destroy to this callback, so the line should be touched no
        // further after it.
        state = ArrowState.None;
        _onDisapeared?.Invoke();
    }

    private void PlacePoints()
    {
        head.Points[0] = dir * (movedDistance - headLength);
        head.Points[1] = dir * movedDistance;
        // tail.Points[0] stays at the start. With the tip at 8, a head of 5.5 begins at 2.5 and
        // the tail ends at 5.25, halfway under it; as the head shrinks to 0, the tail's end moves
        // up to the tip.
        tail.Points[1] = dir * (movedDistance - (headLength * (1 - overlapPercent)));
    }
}
