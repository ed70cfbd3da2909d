/*
 * Moves a point and a heading through the stages of a butterfly's flight. The factories choose
 * whether it starts by circling or by flying straight; Advance then runs the step for the current
 * State, and that step decides when the next stage begins. Approach falls back to FlyStraight when
 * it turns too long without lining up, and ends in Hit with Position set to Target. Angles run
 * anticlockwise, and ButterFlyView copies Position and Forward to the picture.
 */
namespace Kestal.Match;

public enum ButterFlyState { Idled, Flying, Targeting, Hit }

/// <summary>
/// The path of a butterfly, in cells. It may circle first; then it flies straight until its target lies outside its turning
/// circle, and swings in.
/// </summary>
public sealed class ButterflyFlight
{
    private const float ButterFlySpeed = 9.75f;
    private const float ButterFlyRotateSpeedRadians = 5.85f;
    /// <summary>
    /// 9.75 / 5.85 gives about 1.67 cells, the tightest circle it can fly; changing either speed
    /// also moves the bound that FlyStraight tests.
    /// </summary>
    private const float ButterFlyRadius = ButterFlySpeed / ButterFlyRotateSpeedRadians;
    private const float ButterFlyRotateSpeedDegree = 372.42255f;
    private const float ButterFlyIdleInitOffset = 0.2f;
    private const float ButterFlyIdleRadiusSpeed = 1;
    private const float ButterFlyIdleMaxRadius = 1;
    private const float ButterFlyIdleMaxDegree = 240;
    private const float TakeOffDegrees = 65;
    /// <summary>
    /// The remainder is about 12.42 degrees, which Circle exceeds once a frame lasts longer than
    /// about 0.033 seconds.
    /// </summary>
    private const float MostCirclingDegreesInAFrame = ButterFlyRotateSpeedDegree % 180;
    private const float LinedUpCosine = 0.99f;
    private const float ArrivalDistanceSquared = 0.1f;

    private readonly Vector2 _startPos;
    private float _rotated;
    private float _rotateInTargeting;

    private ButterflyFlight(Vector2 start, float degrees)
    {
        Position = _startPos = start;
        Forward = Turn(Vector2.UnitX, float.DegreesToRadians(degrees));
    }

    public ButterFlyState State { get; private set; } = ButterFlyState.Flying;

    public Vector2 Position { get; private set; }

    public Vector2 Forward { get; private set; }

    /// <summary>To be set before the first frame after the circling.</summary>
    public Vector2 Target { get; set; }

    /// <summary>
    /// Starts in Flying, so the first Advance already reads Target.
    /// </summary>
    public static ButterflyFlight Upward(Vector2 start) => new(start, TakeOffDegrees);

    public static ButterflyFlight Downward(Vector2 start) => new(start, -TakeOffDegrees);

    /// <summary>Spirals out from an angle, anticlockwise from the top. The further back that is, the later it leaves.</summary>
    public static ButterflyFlight Circling(Vector2 start, float degrees) => new(start, TakeOffDegrees)
    {
        State = ButterFlyState.Idled,
        Position = start + Turn(Vector2.UnitY * ButterFlyIdleInitOffset, float.DegreesToRadians(degrees)),
        _rotated = degrees,
    };

    /// <summary>
    /// Runs one step for the state found on entry, so a change of state takes effect on the next
    /// call, and after Hit nothing moves. deltaTime must not be negative, or Approach would give
    /// Math.Clamp a minimum above its maximum.
    /// </summary>
    public void Advance(float deltaTime)
    {
        if (State == ButterFlyState.Idled)
            Circle(deltaTime);
        else if (State == ButterFlyState.Flying)
            FlyStraight(deltaTime);
        else if (State == ButterFlyState.Targeting)
            Approach(deltaTime);
    }

    private static Vector2 Turn(Vector2 vector, float radians) => Vector2.Transform(vector, Matrix3x2.CreateRotation(radians));

    private void Circle(float deltaTime)
    {
        var degrees = ButterFlyRotateSpeedDegree * deltaTime;
        var offset = Position - _startPos;
        var radius = Scalar.MoveTowards(offset.Length(), ButterFlyIdleMaxRadius, ButterFlyIdleRadiusSpeed * deltaTime);
        // Only the move round the circle is capped. _rotated takes the full angle, so a slow frame
        // delays neither the heading nor the moment of leaving.
        var turn = float.DegreesToRadians(MathF.Min(degrees, MostCirclingDegreesInAFrame));
        Position = _startPos + Turn(offset.Direction() * radius, turn);
        _rotated += degrees;
        Forward = Turn(-Vector2.UnitX, float.DegreesToRadians(_rotated));
        // Starting from 0 degrees this takes 240 / 372.42, about 0.64 seconds; starting from -120
        // it takes about 0.97.
        if (_rotated > ButterFlyIdleMaxDegree)
            State = ButterFlyState.Flying;
    }

    private void FlyStraight(float deltaTime)
    {
        Position += Forward * (ButterFlySpeed * deltaTime);
        var way = Target - Position;
        // The pivot is the centre of the circle it would fly if it turned towards the target now.
        // A target 1 cell to its side is 0.67 from the pivot, inside the 1.67 radius, and would
        // only be orbited, so it flies on. At 4 cells the distance is 2.33 and it can swing in.
        var pivot = Position + Turn(Forward * ButterFlyRadius, AngleTo(way) >= 0 ? MathF.PI / 2 : -MathF.PI / 2);
        if (MathF.Abs(Vector2.Dot(Forward, way.Direction())) > LinedUpCosine || Vector2.Distance(Target, pivot) > ButterFlyRadius)
            (State, _rotateInTargeting) = (ButterFlyState.Targeting, 0);
    }

    private void Approach(float deltaTime)
    {
        var way = Target - Position;
        var turn = ButterFlyRotateSpeedRadians * deltaTime;
        Forward = Turn(Forward, Math.Clamp(AngleTo(way), -turn, turn)).Direction();
        // Frames that are lined up do not count, so a long straight approach cannot use up the
        // full turn allowed, which lasts about 1.07 seconds.
        if (Vector2.Dot(Forward, way.Direction()) < LinedUpCosine)
            _rotateInTargeting += turn;
        if (_rotateInTargeting > MathF.Tau)
            State = ButterFlyState.Flying;

        // The whole step counts, since a long frame would carry it across its target.
        var step = ButterFlySpeed * deltaTime;
        var ahead = Vector2.Dot(Forward, way);
        // With a frame of 0.1 seconds the step is 0.975. A target 0.5 straight ahead is hit at
        // 0.5, though the step ends 0.475 past it, outside the arrival distance of about 0.316.
        var nearest = Position + (Forward * (ahead > 0 ? MathF.Min(ahead, step) : step));
        Position += Forward * step;
        if (Vector2.DistanceSquared(Target, nearest) < ArrivalDistanceSquared)
            (Position, State) = (Target, ButterFlyState.Hit);
    }

    /// <summary>The radians by which it would have to turn anticlockwise to face that way.</summary>
    private float AngleTo(Vector2 way) => MathF.Atan2((Forward.X * way.Y) - (Forward.Y * way.X), Vector2.Dot(Forward, way));
}
