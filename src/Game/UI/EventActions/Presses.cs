namespace Kestal.UI;

/// <summary>Shrinks a control that is pressed, with a click.</summary>
public sealed class UIClickDownAction : UITweenAction
{
    internal const float PressedScale = 0.85f;
    private const float Seconds = 1f / 6;

    protected override QXFiniteTimeAction Prepare(Transform target)
    {
        SoundManager.Instance.PlayEffect(UISounds.Click);
        return new QXScaleBy(Seconds, PressedScale);
    }
}

/// <summary>Springs a released control from its pressed size back to its present one.</summary>
public sealed class UIClickUpAction : UITweenAction
{
    private const float Seconds = 0.1f;

    protected override QXFiniteTimeAction Prepare(Transform target)
    {
        var scale = target.LocalScale;
        target.LocalScale *= UIClickDownAction.PressedScale;
        return new QXScaleTo(Seconds, scale);
    }
}
