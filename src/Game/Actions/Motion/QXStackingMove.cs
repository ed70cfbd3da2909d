namespace Kestal.Actions;

/// <summary>A move by an offset that keeps whatever else moves the object meanwhile, so that several of them add up.</summary>
public abstract class QXStackingMove(float duration) : QXTween(duration)
{
    /// <summary>The offset at each progress, for a run that starts at a local position.</summary>
    protected abstract Func<float, Vector3> PathFrom(Vector3 start);

    protected sealed override Action<float> Begin(SceneObject target)
    {
        var transform = target.Transform;
        var start = transform.LocalPosition;
        var written = start;
        var path = PathFrom(start);
        return progress =>
        {
            start += transform.LocalPosition - written;
            transform.LocalPosition = written = start + path(progress);
        };
    }
}
