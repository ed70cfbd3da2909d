namespace Kestal.DevTools;

/// <summary>A spring that a click pushes away and that bounces back to its rest, settling smoothly after three turns.</summary>
/// <remarks>The damping is applied once a frame, so its motion depends on the frame rate.</remarks>
public sealed class TestSpring : Component
{
    public const int TurnsBeforeSettling = 3;
    private const float SmoothSeconds = 0.1f;
    private const float SmoothTopSpeed = 1;

    public Vector3 origin;
    public SpringState state;
    public Vector3 velocity;
    public float acct = 9;
    public float bounceReduce = 0.6f;
    public int bounceCnt;

    /// <summary>Pushes the spring; the push's depth is dropped.</summary>
    public void Push(Vector3 push)
    {
        state = SpringState.Move;
        bounceCnt = 0;
        velocity += new Vector3(push.X, push.Y, 0);
    }

    public void Step(float deltaTime)
    {
        if (state != SpringState.Move)
            return;

        if (bounceCnt == TurnsBeforeSettling)
        {
            Transform.Position = SmoothDamp(Transform.Position, origin, ref velocity, deltaTime);
            return;
        }

        var offset = origin - Transform.Position;
        var toRest = offset == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(offset);
        var before = Vector3.Dot(velocity, toRest);
        velocity = (velocity + (toRest * acct * deltaTime)) * bounceReduce;
        var after = Vector3.Dot(velocity, toRest);
        Transform.Position += velocity * deltaTime;
        if (before * after < 0)
            bounceCnt++;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        origin = Transform.Position;
    }

    protected override void OnFrame(float deltaTime)
    {
        if (Input.WasPointerPressed && Camera.Main is { } camera)
            Push(-camera.ScreenToWorld(Input.PointerPosition.WithZ(camera.Near)));
        Step(deltaTime);
    }

    /// <summary>A critically damped follow towards a target, no faster than the top speed.</summary>
    private static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 speed, float deltaTime)
    {
        var omega = 2 / SmoothSeconds;
        var x = omega * deltaTime;
        var decay = 1 / (1 + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var maxChange = SmoothTopSpeed * SmoothSeconds;
        if (change.Length() > maxChange)
            change = Vector3.Normalize(change) * maxChange;

        var temp = (speed + (omega * change)) * deltaTime;
        speed = (speed - (omega * temp)) * decay;
        return current - change + ((change + temp) * decay);
    }
}
