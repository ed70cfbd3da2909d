namespace Kestal.Actions;

/// <summary>Turns elapsed time into progress. The first step counts no time, and the last one's excess is lost.</summary>
public class QXFiniteTimeActionState(QXFiniteTimeAction action, SceneObject target) : QXActionState(action, target)
{
    private bool _isFirstTick = true;

    public float Duration { get; } = action.Duration;

    public float Elapsed { get; private set; }

    public override bool IsDone => Elapsed >= Duration;

    public override void Step(float dt)
    {
        if (!_isFirstTick)
            Elapsed += dt;
        _isFirstTick = false;
        Update(Scalar.Clamp01(Elapsed / MathF.Max(Duration, QXFiniteTimeAction.Epsilon)));
    }
}
