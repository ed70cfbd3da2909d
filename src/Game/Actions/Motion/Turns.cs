namespace Kestal.Actions;

/// <summary>Turns by angles in degrees.</summary>
public sealed class QXRotateBy(float duration, float angleX, float angleY, float angleZ) : QXTween(duration)
{
    public QXRotateBy(float duration, float angleZ)
        : this(duration, 0, 0, angleZ)
    {
    }

    public override QXFiniteTimeAction Reverse() => new QXRotateBy(Duration, -angleX, -angleY, -angleZ);

    protected override Action<float> Begin(SceneObject target)
    {
        var start = target.Transform.LocalAngles;
        return progress => target.Transform.LocalAngles = start + new Vector3(angleX, angleY, angleZ) * progress;
    }
}

/// <summary>Turns to a local rotation by the shorter way.</summary>
public sealed class QXRotateTo(float duration, Quaternion rotation) : QXTween(duration)
{
    public QXRotateTo(float duration, Vector3 angles)
        : this(duration, Rotations.FromAngles(angles))
    {
    }

    public QXRotateTo(float duration, float x, float y, float z)
        : this(duration, new Vector3(x, y, z))
    {
    }

    protected override Action<float> Begin(SceneObject target)
    {
        var start = target.Transform.LocalRotation;
        return progress => target.Transform.LocalRotation = Quaternion.Lerp(start, rotation, Scalar.Clamp01(progress));
    }
}

/// <summary>Turns to local angles one number at a time, so that 350 to 10 degrees goes the long way round.</summary>
public sealed class QXRotateToTest(float duration, Vector3 angles) : QXFrameTimedTween(duration)
{
    protected override Action<float> BeginOnFrameTime(Transform transform)
    {
        var start = transform.LocalRotation.ToAngles();
        return progress => transform.LocalAngles = Vector3.Lerp(start, angles, Scalar.Clamp01(progress));
    }
}
