/*
 * Turns the progress of the whole run into a number of rounds and plays each round with a fresh
 * state of the inner action. The run holds the current round and the count of finished ones, which
 * together tell how far the current round is.
 */
namespace Kestal.Actions;

/// <summary>Runs an action a number of times.</summary>
public sealed class QXRepeat : QXFiniteTimeAction
{
    public QXRepeat(QXFiniteTimeAction action, int times)
        : base(action.Duration * times)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(times, 1);
        InnerAction = action;
        Times = times;
    }

    public QXFiniteTimeAction InnerAction { get; }

    public int Times { get; }

    public override QXFiniteTimeActionState StartAction(SceneObject target) => new State(this, target);

    public override QXFiniteTimeAction Reverse() => new QXRepeat(InnerAction.Reverse(), Times);

    private sealed class State(QXRepeat repeat, SceneObject target) : QXFiniteTimeActionState(repeat, target)
    {
        private QXActionState? _round = repeat.InnerAction.StartAction(target);
        private int _finishedRounds;

        public override void Update(float progress)
        {
            var rounds = progress * repeat.Times;
            // One large step may finish several rounds, and each is still taken to its end. With 4
            // times, going from 0.2 to 0.6 gives 2.4 rounds: two are finished and the third is set
            // to 0.4.
            while (_round is not null && rounds >= _finishedRounds + 1)
            {
                _round.Update(1);
                _round.Stop();
                _finishedRounds++;
                // After the last round there is no state left, so later updates and Stop have no
                // round to touch.
                _round = _finishedRounds < repeat.Times ? repeat.InnerAction.StartAction(OriginalTarget) : null;
            }

            _round?.Update(rounds - _finishedRounds);
        }

        public override void Stop()
        {
            _round?.Stop();
            base.Stop();
        }
    }
}
