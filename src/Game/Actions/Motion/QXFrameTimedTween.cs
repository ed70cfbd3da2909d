namespace Kestal.Actions;

/// <summary>A tween that counts the frame time itself: neither an ease nor a level's speed changes its pace.</summary>
public abstract class QXFrameTimedTween(float duration) : QXTween(duration)
{
    protected abstract Action<float> BeginOnFrameTime(Transform transform);

    protected sealed override Action<float> Begin(SceneObject target)
    {
        var apply = BeginOnFrameTime(target.Transform);
        var time = 0f;
        return _ =>
        {
            apply(time / Duration);
            time += Clock.DeltaTime;
        };
    }
}
