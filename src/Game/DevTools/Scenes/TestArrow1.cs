/*
 * Runs a shot as a small state machine: LineTo measures the way and starts it, and Tick moves it
 * through travelling, shrinking and fading until LineReset returns it to None. The line points are
 * multiples of dir counted from zero, not from the object's position. Since dest is read only in
 * LineTo, it must be set before that call, and a later change does not bend a running shot.
 */
namespace Kestal.DevTools;

/// <summary>A line arrow that shoots towards a point: its head runs ahead, shrinks into the target, and its tail fades.</summary>
public sealed class TestArrow1 : Component
{
    public const float TailWidth = 0.23f;

    public static float HeadMaxLine = 5.5f;

    public float speed = 10;
    public float disapearSpeed = 0.5f;
    public LineRenderer head = null!;
    public LineRenderer tail = null!;
    public ArrowState state;
    public Vector3 dest;
    public float destLength;
    public float movedDistance;
    public float headLength;
    public Vector3 dir;
    public float initWidth;

    public void LineTo()
    {
        LineReset();
        movedDistance = 0;
        state = ArrowState.Emited;
        var distance = Vector3.Distance(Transform.Position, dest);
        // A way longer than the head gets one unit more: 5.5 stays 5.5, while 8 becomes 9 and the
        // tip ends past dest.
        destLength = distance > HeadMaxLine ? distance + 1 : distance;
        // Normalizing a zero vector would give NaN points, so a shot at its own place keeps a zero
        // direction.
        dir = distance > 0 ? Vector3.Normalize(dest - Transform.Position) : Vector3.Zero;
        tail.Width = TailWidth;
    }

    public void LineReset()
    {
        head.Points = [Vector3.Zero, Vector3.Zero];
        tail.Points = [Vector3.Zero, Vector3.Zero];
        state = ArrowState.None;
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // An arrow added in code is given its lines afterwards, and reset by its first shot.
        if (head is not null && tail is not null)
            LineReset();
    }

    protected override void OnFrame(float deltaTime) => Tick(deltaTime);

    /// <summary>Moves the shot on by a frame.</summary>
    public void Tick(float deltaTime)
    {
        switch (state)
        {
            case ArrowState.Emited:
                Travel(deltaTime);
                break;
            case ArrowState.Reached:
                Shrink(deltaTime);
                break;
            case ArrowState.Disapeared:
                Fade(deltaTime);
                break;
        }
    }

    private Vector3 At(float distance) => dir * distance;

    private void Travel(float deltaTime)
    {
        movedDistance = MathF.Min(movedDistance + (speed * deltaTime), destLength);
        if (movedDistance < HeadMaxLine)
            head.Points = [head.Points[0], At(movedDistance)];
        else
        {
            // With 8 travelled, the head spans 2.5 to 8 and the tail ends at 5.25, the middle of
            // the head.
            head.Points = [At(movedDistance - HeadMaxLine), At(movedDistance)];
            tail.Points = [tail.Points[0], At(movedDistance - (HeadMaxLine / 2))];
        }

        if (movedDistance < destLength)
            return;

        headLength = Vector3.Distance(head.Points[0], head.Points[1]);
        state = ArrowState.Reached;
    }

    private void Shrink(float deltaTime)
    {
        var left = headLength - (speed * deltaTime);
        headLength = MathF.Max(left, 0);
        var tip = At(movedDistance);
        head.Points = [tip - (dir * headLength), tip];
        // The tail's end follows the middle of the shrinking head and meets the tip at length
        // zero. A shot shorter than HeadMaxLine gets its tail only here.
        tail.Points = [tail.Points[0], tip - (dir * headLength / 2)];
        if (left > 0)
            return;

        initWidth = TailWidth;
        state = ArrowState.Disapeared;
    }

    private void Fade(float deltaTime)
    {
        // At the default speed a width of 0.23 is gone after about 0.46 seconds.
        initWidth -= disapearSpeed * deltaTime;
        tail.Width = initWidth;
        if (initWidth <= 0)
            LineReset();
    }
}
