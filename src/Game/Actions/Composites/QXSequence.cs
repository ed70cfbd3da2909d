/*
 * Holds exactly two actions and divides its progress between them by their durations; a list of a,
 * b, c becomes ((a, b), c). The run keeps one child at a time, and Enter changes it when progress
 * crosses the split in either direction. An endless child is the exception: it gets the time steps
 * directly, as it has no length to take a share of.
 */
namespace Kestal.Actions;

/// <summary>Runs actions one after another. A longer list is held as pairs nested to the left.</summary>
public sealed class QXSequence : QXFiniteTimeAction
{
    private readonly QXFiniteTimeAction _first;
    private readonly QXFiniteTimeAction _second;

    public QXSequence(params IReadOnlyList<QXFiniteTimeAction> actions)
        : base(actions.Aggregate(0f, (sum, action) => sum + action.Duration))
    {
        (_first, _second) = actions.Count switch
        {
            0 => throw new ArgumentException("A sequence needs at least one action.", nameof(actions)),
            1 => (actions[0], new QXExtraAction()),
            _ => (actions.SkipLast(1).Aggregate((earlier, next) => new QXSequence(earlier, next)), actions[^1]),
        };
    }

    public override QXFiniteTimeActionState StartAction(SceneObject target) => new State(this, target);

    /// <summary>
    /// The order is swapped as well as each half reversed, so the last action is undone first.
    /// </summary>
    public override QXFiniteTimeAction Reverse() => new QXSequence(_second.Reverse(), _first.Reverse());

    private sealed class State(QXSequence sequence, SceneObject target) : QXFiniteTimeActionState(sequence, target)
    {
        /// <summary>
        /// Durations of 1 and 3 give 0.25, so progress 0.625 puts the second child at 0.375 / 0.75
        /// = 0.5. A first action of no duration before a longer one gives 0, and the second is
        /// entered at once.
        /// </summary>
        private readonly float _split = sequence._first.Duration / sequence.Duration;
        private QXActionState? _child;
        private bool _isInSecond;

        /// <summary>
        /// An endless repeat has a duration of 0, so this sequence's own time could run out while
        /// the repeat still plays.
        /// </summary>
        public override bool IsDone => !IsInEndlessChild && base.IsDone;

        private bool IsInEndlessChild => _child?.Action is QXRepeatForever;

        public override void Step(float dt)
        {
            if (IsInEndlessChild)
                _child?.Step(dt);
            else
                base.Step(dt);
        }

        public override void Update(float progress)
        {
            var isInSecond = progress >= _split;
            if (_child is null || isInSecond != _isInSecond)
                _child = Enter(isInSecond);
            else if (_child.IsDone)
                return;

            _child.Update(isInSecond ? Share(progress - _split, 1 - _split) : Share(progress, _split));
        }

        public override void Stop() => _child?.Stop();

        /// <summary>
        /// Takes the other child to the end that faces this one, even if it was skipped, and starts this one afresh.
        /// </summary>
        private QXActionState Enter(bool second)
        {
            // A first step beyond the split finds no child; the first action is then started just
            // to be taken to its end, so its effect is not lost.
            var left = _child ?? (second ? sequence._first.StartAction(OriginalTarget) : null);
            // Going forward the first action is left at 1; going backward the second is left at 0.
            left?.Update(second ? 1 : 0);
            left?.Stop();
            _isInSecond = second;
            return (second ? sequence._second : sequence._first).StartAction(OriginalTarget);
        }

        /// <summary>
        /// A child that takes no time goes straight to its end, without a division by zero.
        /// </summary>
        private static float Share(float part, float whole) => whole == 0 ? 1 : part / whole;
    }
}
