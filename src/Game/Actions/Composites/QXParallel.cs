/*
 * Starts its actions on one target and hands them the same progress. That is only right because
 * the constructor first makes the entries equally long. The run starts its children as soon as it
 * is created, then passes each update and stop on in list order.
 */
namespace Kestal.Actions;

/// <summary>Runs actions together and lasts as long as the longest.</summary>
public class QXParallel : QXFiniteTimeAction
{
    /// <summary>Keeps the list, and pads its shorter entries with a pause.</summary>
    public QXParallel(params IList<QXFiniteTimeAction> actions)
        : base(actions.Count == 0 ? 0 : actions.Max(action => action.Duration))
    {
        Actions = actions;
        // With durations of 1 and 3, the first entry becomes a sequence of itself and a pause of
        // 2. The entries are replaced in the given list, so it must allow assignment.
        for (var i = 0; i < actions.Count; i++)
        {
            if (actions[i].Duration < Duration)
                actions[i] = new QXSequence(actions[i], new QXDelayTime(Duration - actions[i].Duration));
        }
    }

    public IList<QXFiniteTimeAction> Actions { get; }

    public override QXFiniteTimeActionState StartAction(SceneObject target) => new State(this, target);

    /// <summary>
    /// Padded entries are reversed as sequences, so their pause comes first and the short action
    /// ends with the others.
    /// </summary>
    public override QXFiniteTimeAction Reverse() => new QXParallel([.. Actions.Select(action => action.Reverse())]);

    private sealed class State(QXParallel parallel, SceneObject target) : QXFiniteTimeActionState(parallel, target)
    {
        private readonly QXActionState[] _children = [.. parallel.Actions.Select(action => action.StartAction(target))];

        public override void Update(float progress)
        {
            foreach (var child in _children)
                child.Update(progress);
        }

        public override void Stop()
        {
            foreach (var child in _children)
                child.Stop();
            base.Stop();
        }
    }
}
