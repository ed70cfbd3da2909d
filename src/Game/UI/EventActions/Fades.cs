namespace Kestal.UI;

/// <summary>
/// A quick fade with a small change of scale. However it ends, it leaves the owner at full size and its final opacity.
/// </summary>
public abstract class UIFadeAction(float finalAlpha) : UITweenAction
{
    protected const float Seconds = 0.1f;
    protected const float HiddenScale = 0.9f;

    public override void StopAction()
    {
        base.StopAction();
        Owner.SetAlpha(finalAlpha);
        Owner.Transform.LocalScale = Vector3.One;
    }
}

public sealed class UIFadeInAction() : UIFadeAction(finalAlpha: 1)
{
    protected override QXFiniteTimeAction Prepare(Transform target)
    {
        var scale = target.LocalScale;
        target.LocalScale *= HiddenScale;
        Owner.SetAlpha(0);
        return new QXSpawn(new QXScaleTo(Seconds, scale), new QXFadeIn(Seconds));
    }
}

public sealed class UIFadeOutAction() : UIFadeAction(finalAlpha: 0)
{
    protected override QXFiniteTimeAction Prepare(Transform target) =>
        new QXSpawn(new QXScaleBy(Seconds, HiddenScale), new QXFadeOut(Seconds));
}
