namespace Kestal.Actions;

/// <summary>Hides the renderer for the first half of each of some equal slices, and leaves it as it found it.</summary>
public sealed class QXBlink(float duration, int times) : QXFiniteTimeAction(duration)
{
    public override QXFiniteTimeActionState StartAction(SceneObject target) => new State(this, target, times);

    public override QXFiniteTimeAction Reverse() => new QXBlink(Duration, times);

    private sealed class State(QXBlink blink, SceneObject target, int times) : QXFiniteTimeActionState(blink, target)
    {
        private readonly bool _wasVisible = target.GetVisible();

        public override void Update(float progress) => Target.SetVisible(progress * times % 1 > 0.5f);

        public override void Stop()
        {
            Target.SetVisible(_wasVisible);
            base.Stop();
        }
    }
}
