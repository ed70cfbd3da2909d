namespace Kestal.Actions;

/// <summary>Moves an interface element to an anchored position.</summary>
public sealed class QXUIAnchorPositionChangeTo(float duration, Vector2 position) : QXTween(duration)
{
    protected override Action<float>? Begin(SceneObject target)
    {
        if (!target.Transform.HasBox)
            return null;

        var box = target.Transform.Box;
        var start = box.AnchoredPosition;
        return progress => box.AnchoredPosition = Vector2.Lerp(start, position, progress);
    }
}

/// <summary>Resizes an interface element; the size is what it has beyond the span of its anchors.</summary>
public sealed class QXUISizeChangeTo(float duration, Vector2 size) : QXTween(duration)
{
    protected override Action<float>? Begin(SceneObject target)
    {
        if (!target.Transform.HasBox)
            return null;

        var box = target.Transform.Box;
        var start = box.ExtraSize;
        return progress => box.ExtraSize = Vector2.Lerp(start, size, progress);
    }
}
