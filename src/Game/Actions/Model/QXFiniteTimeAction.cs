namespace Kestal.Actions;

/// <summary>An action with a duration in seconds.</summary>
public abstract class QXFiniteTimeAction(float duration) : QXAction
{
    /// <summary>Stands in for a duration of 0, so that every duration can be divided by.</summary>
    public const float Epsilon = 1.17549435e-38f;

    public float Duration { get; } = duration == 0 ? Epsilon : duration;

    public override QXFiniteTimeActionState StartAction(SceneObject target) => new(this, target);

    /// <summary>The action played backwards. One that heads for an absolute value has no reverse.</summary>
    public virtual QXFiniteTimeAction Reverse() => throw new NotImplementedException($"{GetType().Name} has no reverse.");
}
