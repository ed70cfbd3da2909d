namespace Kestal.Actions;

/// <summary>A cubic Bézier curve, without its start.</summary>
public readonly record struct QXBezierConfig(Vector3 ControlPoint1, Vector3 ControlPoint2, Vector3 EndPosition)
{
    internal QXBezierConfig RelativeTo(Vector3 origin) =>
        new(ControlPoint1 - origin, ControlPoint2 - origin, EndPosition - origin);

    internal Vector3 OffsetAt(float t) => QXSplineMath.CubicBezier(Vector3.Zero, ControlPoint1, ControlPoint2, EndPosition, t);
}

/// <summary>Moves along a curve whose points are measured from the start.</summary>
public sealed class QXBezierBy(float duration, QXBezierConfig config) : QXStackingMove(duration)
{
    public override QXFiniteTimeAction Reverse()
    {
        var backwards = new QXBezierConfig(config.ControlPoint2, config.ControlPoint1, Vector3.Zero);
        return new QXBezierBy(Duration, backwards.RelativeTo(config.EndPosition));
    }

    protected override Func<float, Vector3> PathFrom(Vector3 start) => config.OffsetAt;
}

/// <summary>Moves along a curve whose points are local positions.</summary>
public sealed class QXBezierTo(float duration, QXBezierConfig config) : QXStackingMove(duration)
{
    protected override Func<float, Vector3> PathFrom(Vector3 start) => config.RelativeTo(start).OffsetAt;
}
