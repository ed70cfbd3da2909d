namespace Kestal.Match;

/// <summary>A move along a named curve, in match time, as a step of a scripted effect. It leaves the depth alone.</summary>
public abstract class Flight(Transform owner, Vector3 dest) : IntervalAction
{
    private const float MinSeconds = 0.05f;

    public float Duration => MathF.Max(MinSeconds, Seconds);

    /// <summary>Measured when the flight is made.</summary>
    protected Vector3 Distance { get; } = (dest - owner.Position) with { Z = 0 };

    protected abstract float Seconds { get; }

    public override void OnStart()
    {
        base.OnStart();
        owner.SceneObject.RunMatchAction(new QXSequence(Move(), new QXCallFunc(Complete)));
    }

    protected abstract QXCurveTo Move();
}

/// <summary>Backs off a little, then swoops to a point of the world. A level flight is bent into an arc.</summary>
public sealed class FlyTo(Transform owner, Vector3 dest) : Flight(owner, dest)
{
    private const float ArcHeight = 0.7111f * CollectService.COLLECT_TARGET_FLY_Y_DISTANCE;
    private const float RunUp = -5;

    public float Arc => Distance.Y switch
    {
        > 0 and < ArcHeight => ArcHeight - Distance.Y,
        <= 0 and > -ArcHeight => -ArcHeight - Distance.Y,
        _ => 0,
    };

    protected override float Seconds => 0.71f - (0.03f * Distance.X);

    protected override QXCurveTo Move() => new(Duration, new QXCurveInfo(Distance, OffsetY: Arc, MaxExcurseX: RunUp), "collect");
}

/// <summary>Darts straight to a point of the world.</summary>
public sealed class FlyToDirect(Transform owner, Vector3 dest) : Flight(owner, dest)
{
    protected override float Seconds => 0.3f - (0.02f * Distance.X);

    protected override QXCurveTo Move() => new(Duration, new QXCurveInfo(Distance), "collect2");
}
