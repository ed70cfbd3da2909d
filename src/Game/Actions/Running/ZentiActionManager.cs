namespace Kestal.Actions;

/// <summary>
/// Steps the runs of one catalog, target by target. A run may start and remove others, or itself, from its step.
/// </summary>
public sealed class ZentiActionManager(int catalog)
{
    private readonly OrderedDictionary<SceneObject, TargetRuns> _targets = [];
    private readonly List<SceneObject> _targetsOfPass = new(capacity: 128);
    private TargetRuns? _stepping;
    private IActionManagerHolder? _holder;

    public int Catalog => catalog;

    public bool IsAttached => _holder is not null;

    public void Attach(IActionManagerHolder holder)
    {
        Detach();
        _holder = holder;
        holder.OnAttach(this);
    }

    public void Detach()
    {
        _holder?.OnDetach(this);
        _holder = null;
    }

    /// <summary>Starts a run. <paramref name="paused"/> only counts for a target that has no runs yet.</summary>
    public QXActionState AddAction(QXAction action, SceneObject target, bool paused = false)
    {
        var state = action.StartAction(target);
        state.Manager = this;
        if (!_targets.TryGetValue(target, out var runs))
            _targets[target] = runs = new TargetRuns { Paused = paused };
        runs.Add(state);
        return state;
    }

    /// <summary>Steps every run once. A target that gets its first run during the pass waits for the next.</summary>
    public void DoUpdate(float deltaTime)
    {
        _targetsOfPass.Clear();
        _targetsOfPass.AddRange(_targets.Keys);
        foreach (var target in _targetsOfPass)
        {
            if (!_targets.TryGetValue(target, out var runs))
                continue;

            _stepping = runs;
            if (target.IsAlive && !runs.Paused)
                runs.Step(deltaTime);
            _stepping = null;

            if (runs.Count == 0 || !target.IsAlive)
                _targets.Remove(target);
        }
    }

    public void RemoveAction(QXActionState? actionState)
    {
        if (actionState is null || !_targets.TryGetValue(actionState.OriginalTarget, out var runs))
            return;

        runs.Remove(actionState);
        ForgetIfIdle(actionState.OriginalTarget, runs);
    }

    public void RemoveAction(QXAction action, SceneObject target) => RemoveAction(Find(target, run => run.Action == action));

    public void RemoveAction(int tag, SceneObject target) => RemoveAction(GetActionState(tag, target));

    public void RemoveAllActionsFromTarget(SceneObject target)
    {
        if (!_targets.TryGetValue(target, out var runs))
            return;

        runs.Clear();
        ForgetIfIdle(target, runs);
    }

    public void RemoveAllActions()
    {
        foreach (var target in _targets.Keys.ToArray())
            RemoveAllActionsFromTarget(target);
    }

    public QXAction? GetAction(int tag, SceneObject target) => GetActionState(tag, target)?.Action;

    public QXActionState? GetActionState(int tag, SceneObject target) => Find(target, run => run.Action.Tag == tag);

    public int NumberOfRunningActionsInTarget(SceneObject target) => _targets.GetValueOrDefault(target)?.Count ?? 0;

    public void PauseTarget(SceneObject target) => _targets.GetValueOrDefault(target)?.Paused = true;

    public void ResumeTarget(SceneObject target) => _targets.GetValueOrDefault(target)?.Paused = false;

    /// <summary>Pauses everything and answers the targets that were running, for <see cref="ResumeTargets"/>.</summary>
    public List<SceneObject> PauseAllRunningActions()
    {
        var running = _targets.Where(entry => !entry.Value.Paused).Select(entry => entry.Key).ToList();
        running.ForEach(PauseTarget);
        return running;
    }

    public void ResumeTargets(List<SceneObject> targets) => targets.ForEach(ResumeTarget);

    private QXActionState? Find(SceneObject target, Predicate<QXActionState> match) =>
        _targets.GetValueOrDefault(target)?.Find(match);

    private void ForgetIfIdle(SceneObject target, TargetRuns runs)
    {
        if (runs.Count == 0 && runs != _stepping)
            _targets.Remove(target);
    }
}
