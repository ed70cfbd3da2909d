namespace Kestal.Actions;

/// <summary>Moves in a straight line by an offset.</summary>
public sealed class QXMoveBy(float duration, Vector3 positionDelta) : QXStackingMove(duration)
{
    public override QXFiniteTimeAction Reverse() => new QXMoveBy(Duration, -positionDelta);

    protected override Func<float, Vector3> PathFrom(Vector3 start) => progress => positionDelta * progress;
}

/// <summary>Moves in a straight line to a local or a world position, overriding any other movement.</summary>
public sealed class QXMoveTo(float duration, Vector3 endPosition, bool isWorld = false) : QXTween(duration)
{
    protected override Action<float> Begin(SceneObject target)
    {
        var transform = target.Transform;
        var start = isWorld ? transform.Position : transform.LocalPosition;
        return isWorld
            ? progress => transform.Position = Vector3.Lerp(start, endPosition, progress)
            : progress => transform.LocalPosition = Vector3.Lerp(start, endPosition, progress);
    }
}
