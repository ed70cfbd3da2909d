namespace Kestal.Actions;

/// <summary>A run that drives one inner run with its own progress, reshaped if a shape is given.</summary>
internal sealed class QXWrapperState(
    QXFiniteTimeAction action, SceneObject target, QXActionState inner, Func<float, float>? shape = null)
    : QXFiniteTimeActionState(action, target)
{
    public override void Update(float progress) => inner.Update(shape?.Invoke(progress) ?? progress);

    public override void Stop()
    {
        inner.Stop();
        base.Stop();
    }
}
