namespace Kestal.Match;

/// <summary>The stages that a match scene goes round.</summary>
public enum MatchGameState { Idle, Start, MatchInit, MatchClear }

/// <summary>How far a state is.</summary>
public enum StateStatus { Enter, Entered, Exited }

/// <summary>One state of a <see cref="ZentiFSM"/>. It says when it has finished entering, which may be frames later.</summary>
public abstract class ZentiState : Component
{
    public event Action? onEntered;

    public abstract string Name { get; }

    public MatchGameState StateType { get; init; }

    public StateStatus Status { get; private set; } = StateStatus.Exited;

    internal ZentiFSM zentiFSM { get; init; } = null!;

    internal void Enter()
    {
        Status = StateStatus.Enter;
        SceneObject.SetActive(true);
        OnEnter();
    }

    internal void Exit()
    {
        Status = StateStatus.Exited;
        SceneObject.SetActive(false);
    }

    protected abstract void OnEnter();

    protected void OnEntered()
    {
        Status = StateStatus.Entered;
        onEntered?.Invoke();
    }
}
