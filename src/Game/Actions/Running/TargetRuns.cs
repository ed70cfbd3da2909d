namespace Kestal.Actions;

/// <summary>The runs on one object, oldest first. The list may change while it is being stepped.</summary>
internal sealed class TargetRuns
{
    private readonly List<QXActionState> _states = [];
    private int _next;
    private QXActionState? _stepping;

    public bool Paused { get; set; }

    public int Count => _states.Count;

    public void Add(QXActionState state) => _states.Add(state);

    public QXActionState? Find(Predicate<QXActionState> match) => _states.Find(match);

    public void Remove(QXActionState state)
    {
        var index = _states.IndexOf(state);
        if (index < 0)
            return;

        _states.RemoveAt(index);
        if (index < _next)
            _next--;
        if (state == _stepping)
            _stepping = null;
    }

    /// <summary>
    /// Drops every run. During a step the place in the list is kept, so the first run to replace them waits a pass.
    /// </summary>
    public void Clear()
    {
        _states.Clear();
        _stepping = null;
    }

    public void Step(float deltaTime)
    {
        _next = 0;
        while (_next < _states.Count)
        {
            var state = _stepping = _states[_next++];
            state.Step(deltaTime);
            if (state != _stepping || !state.IsDone)
                continue;

            state.Stop();
            Remove(state);
        }

        _stepping = null;
    }
}
