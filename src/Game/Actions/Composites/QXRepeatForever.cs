namespace Kestal.Actions;

/// <summary>Runs an action over and over until the run is removed, carrying each round's excess time into the next.</summary>
public sealed class QXRepeatForever(QXFiniteTimeAction action) : QXFiniteTimeAction(0)
{
    public QXRepeatForever(params IReadOnlyList<QXFiniteTimeAction> actions)
        : this(new QXSequence(actions))
    {
    }

    public QXFiniteTimeAction InnerAction { get; } = action;

    public override QXFiniteTimeActionState StartAction(SceneObject target) => new State(this, target);

    public override QXFiniteTimeAction Reverse() => new QXRepeatForever(InnerAction.Reverse());

    private sealed class State(QXRepeatForever repeat, SceneObject target) : QXFiniteTimeActionState(repeat, target)
    {
        private QXFiniteTimeActionState _round = repeat.InnerAction.StartAction(target);
        private IdlePace _pace;

        public override bool IsDone => false;

        /// <summary>A loop that runs for ever is an idle one: it moves on at the beat of the other idle loops.</summary>
        public override void Step(float dt)
        {
            dt = _pace.Take(dt, onlyLoops: true);
            if (dt == 0)
                return;

            _round.Step(dt);
            if (!_round.IsDone)
                return;

            var carry = _round.Elapsed - _round.Duration;
            _round = repeat.InnerAction.StartAction(OriginalTarget);
            _round.Step(0);
            _round.Step(carry);
        }
    }
}
