/*
 * Groups running effects by target: _items fixes the update order and _targets finds a target's
 * group. AddAction starts an effect at once and leaves the rest to DoUpdate, which runs only after
 * Init has registered this component. Cancelling merely marks a run as over, and the purge at the
 * end of DoUpdate takes it out of the lists.
 */
namespace Kestal.Actions;

/// <summary>Runs scripted effects from the root's update list. They outlive their target unless they are stopped.</summary>
public sealed class ActionHelper : Component, IUpdate
{
    private readonly List<TargetEffects> _items = [];
    private readonly Dictionary<SceneObject, TargetEffects> _targets = [];

    public static ActionHelper Instance => Zenti.Instance.actionHelper;

    public void Init() => Zenti.Instance.RegisterUpdate(this);

    public void AddAction(SceneObject target, FXAction? action)
    {
        if (action is null)
        {
            KLog.W("gameobject {0} add action null", target);
            return;
        }

        if (!_targets.TryGetValue(target, out var item))
        {
            _targets[target] = item = new TargetEffects(target, []);
            _items.Add(item);
        }

        // The run is listed before it starts, so an OnStart that removes its target's effects
        // finds and cancels this one too.
        item.Runs.Add(new Run(action));
        action.OnStart();
    }

    public void RemoveAction(SceneObject target, FXAction action) =>
        _targets.GetValueOrDefault(target)?.Runs.Find(run => run.Action == action)?.Cancel();

    public void RemoveAllActionFromTarget(SceneObject target)
    {
        // The group leaves the map first, so an effect that a Stop adds gets a new group and does
        // not change the list being walked.
        if (_targets.Remove(target, out var item))
            item.Runs.ForEach(run => run.Cancel());
    }

    /// <summary>
    /// Updates every effect, also those added on the way. Ended ones are only marked until all have had their turn.
    /// </summary>
    public void DoUpdate(float deltaTime)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var runs = _items[i].Runs;
            for (var j = 0; j < runs.Count; j++)
                runs[j].Update(deltaTime);
        }

        for (var i = 0; i < _items.Count; i++)
        {
            // Stepping back checks the same slot again, since another entry may have moved into
            // it.
            if (Purge(_items[i]))
                _items.SwapRemoveAt(i--);
        }
    }

    /// <summary>Drops a target's ended runs, and answers whether that was all of them.</summary>
    private bool Purge(TargetEffects item)
    {
        for (var i = 0; i < item.Runs.Count; i++)
        {
            if (item.Runs[i].IsOver)
                item.Runs.SwapRemoveAt(i--);
        }

        if (item.Runs.Count > 0)
            return false;

        // After a removal and a new add, the map holds a newer group for this target, which must
        // stay. Two groups are never equal, because their Runs lists compare by reference.
        if (_targets.GetValueOrDefault(item.Target) == item)
            _targets.Remove(item.Target);
        return true;
    }

    private sealed record TargetEffects(SceneObject Target, List<Run> Runs);

    private sealed class Run(FXAction action)
    {
        public FXAction Action => action;

        public bool IsOver { get; private set; }

        public void Update(float deltaTime)
        {
            if (!IsOver && action.OnUpdate(deltaTime) == RunningStatus.Success)
                IsOver = true;
        }

        public void Cancel()
        {
            if (IsOver)
                return;

            // Marked before Stop, so that a Stop which leads back here returns at once.
            IsOver = true;
            action.Stop();
        }
    }
}
