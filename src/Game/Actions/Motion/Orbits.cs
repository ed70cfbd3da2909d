namespace Kestal.Actions;

/// <summary>Sweeps an arc around a centre, facing away from it. Angles are degrees, counter-clockwise from the x axis.</summary>
public sealed class QXRotateRoundTo(float duration, float radius, Vector3 center, float startAngle, float angleDuration)
    : QXFrameTimedTween(duration)
{
    /// <summary>Puts an object on a circle and answers the rotation that faces away from the centre.</summary>
    internal static Quaternion PlaceOnCircle(Transform transform, Vector3 center, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        var spoke = new Vector2(cos, sin) * radius;
        transform.LocalPosition = (center.XY() + spoke).WithZ();
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(spoke.Y, spoke.X));
    }

    protected override Action<float> BeginOnFrameTime(Transform transform) =>
        progress => transform.LocalRotation = PlaceOnCircle(transform, center, radius, startAngle + angleDuration * progress);
}

/// <summary>Spirals from one radius onto another and swings a little way back, turning slowly after its path.</summary>
public sealed class QXRotateMoveRoundTo(
    float duration, float radius, float radiusOri, Vector3 center, float startAngle, float angleDuration)
    : QXFrameTimedTween(duration)
{
    private const float ClosingShare = 0.85f;
    private const float ReopeningPace = 1.5f;
    private const float TurnPerUpdate = 0.3f * Scalar.DegreesToRadians;

    protected override Action<float> BeginOnFrameTime(Transform transform)
    {
        var current = radiusOri;
        return progress =>
        {
            var step = (radiusOri - radius) * Scalar.Clamp01(Clock.DeltaTime / Duration);
            current += progress < ClosingShare ? -step / ClosingShare : step * ReopeningPace;
            var facing = QXRotateRoundTo.PlaceOnCircle(transform, center, current, startAngle + angleDuration * progress);
            var remaining = 2 * MathF.Acos(Scalar.Clamp01(MathF.Abs(Quaternion.Dot(transform.LocalRotation, facing))));
            transform.LocalRotation = Quaternion.Slerp(transform.LocalRotation, facing, MathF.Min(1, TurnPerUpdate / remaining));
        };
    }
}
