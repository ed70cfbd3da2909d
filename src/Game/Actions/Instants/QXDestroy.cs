namespace Kestal.Actions;

/// <summary>Destroys the target after a delay, which whatever follows in a sequence does not wait for.</summary>
public class QXDestroy(float delayTime) : QXActionInstant
{
    public override QXFiniteTimeAction Reverse() => this;

    protected override void Execute(SceneObject target)
    {
        if (delayTime > 0)
            ZentiActionManagers.Instance.After(delayTime, target.Destroy);
        else
            target.Destroy();
    }
}

/// <summary>Destroys the target.</summary>
public sealed class QXRemoveSelf() : QXDestroy(0);
