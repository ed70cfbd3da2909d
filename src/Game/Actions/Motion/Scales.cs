namespace Kestal.Actions;

/// <summary>Scales to a local scale.</summary>
public sealed class QXScaleTo(float duration, Vector3 scale) : QXTween(duration)
{
    public QXScaleTo(float duration, float scale)
        : this(duration, new Vector3(scale))
    {
    }

    public QXScaleTo(float duration, float scaleX, float scaleY, float scaleZ)
        : this(duration, new Vector3(scaleX, scaleY, scaleZ))
    {
    }

    protected override Action<float> Begin(SceneObject target)
    {
        var start = target.Transform.LocalScale;
        return progress => target.Transform.LocalScale = Vector3.Lerp(start, scale, progress);
    }
}

/// <summary>Multiplies the local scale.</summary>
public sealed class QXScaleBy(float duration, float scaleX, float scaleY, float scaleZ) : QXTween(duration)
{
    public QXScaleBy(float duration, float scale)
        : this(duration, scale, scale, scale)
    {
    }

    public override QXFiniteTimeAction Reverse() => new QXScaleBy(Duration, 1 / scaleX, 1 / scaleY, 1 / scaleZ);

    protected override Action<float> Begin(SceneObject target)
    {
        var start = target.Transform.LocalScale;
        var end = start * new Vector3(scaleX, scaleY, scaleZ);
        return progress => target.Transform.LocalScale = Vector3.Lerp(start, end, progress);
    }
}
