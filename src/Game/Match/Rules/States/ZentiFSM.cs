/*
 * Holds the states by id and keeps one of them current. States are registered first, then
 * SetDefault enters one, and from there assigning State exits the current one and enters the next.
 * A state reports through its Status when it has finished entering, and until then the setter
 * refuses a change to another state.
 */
namespace Kestal.Match;

/// <summary>Runs states that take their time to enter. Each lives on a child object, active while it is current.</summary>
public sealed class ZentiFSM : Component
{
    private readonly Dictionary<MatchGameState, ZentiState> cache = [];
    private ZentiState? _currState;

    /// <summary>A state that is still entering cannot be left.</summary>
    public MatchGameState State
    {
        get => Current.StateType;
        set
        {
            if (value == State)
                return;
            if (IsChanging)
                throw new InvalidOperationException("[ZentiFSM] the last state is still in changing ");

            // Looked up before the exit, so an id that was not registered throws while the current
            // state is still intact.
            var next = cache[value];
            KLog.D("[FSM] {0} Exit", Current.Name);
            Current.Exit();
            KLog.D("[FSM] {0} Enter", next.Name);
            Enter(next);
        }
    }

    public bool IsChanging => Current.Status == StateStatus.Enter;

    private ZentiState Current => _currState ?? throw new InvalidOperationException("[ZentiFSM] is not initialize");

    public T RegisterState<T>(MatchGameState id)
        where T : ZentiState, new()
    {
        var state = new T { zentiFSM = this, StateType = id };
        // Throws on an id already in use, before a child object is made for it.
        cache.Add(id, state);
        new SceneObject(state.Name, Transform).AddComponent(state);
        state.SceneObject.SetActive(false);
        return state;
    }

    public T? GetState<T>(MatchGameState id)
        where T : ZentiState => cache.GetValueOrDefault(id) as T;

    public void SetDefault(MatchGameState id)
    {
        if (_currState is not null)
            throw new InvalidOperationException("[ZentiFSM] already have currState");

        Enter(cache[id]);
    }

    private void Enter(ZentiState state)
    {
        // Set before Enter, because a state may finish and assign State from inside its own
        // OnEnter, and the setter must then see it as current.
        _currState = state;
        state.Enter();
    }
}
