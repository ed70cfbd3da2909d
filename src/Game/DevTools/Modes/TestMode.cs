/*
 * Runs the loop that the automatic and the hint mode share, while a derived class says what
 * happens to a picked move. DoUpdate polls, asks the tester for a move once the board is ready,
 * and then stays quiet until OnEvent hears Stabled or ShuffleEnd and sets the state back to Idle.
 * Attach has to come first, and Detach ends both the polling and the listening.
 */
namespace Kestal.DevTools;

/// <summary>While it is attached, picks one move each time the board has come to rest, and does something with it.</summary>
public abstract class TestMode(ZentiMatch match, AITester tester) : IMatchEventListener
{
    private State _state;
    private bool _isAttached;

    private enum State { Idle, PickEnd, WaitingShuffle }

    /// <summary>Whether the board had no move, so that a shuffle is awaited.</summary>
    public bool IsPending => _state == State.WaitingShuffle;

    protected ZentiMatch Match => match;

    protected abstract AITestMachine.Mode Kind { get; }

    private bool IsBoardReady => match is { HasBoard: true, PlayMatchInfo.IsStop: false }
        && match.Contexts.game is { isStable: true, shuffleState.type: ShuffleStateType.Idle };

    public void Attach()
    {
        // A second OnAttached without a Detach between would make TestModeHint save its own
        // infinite limit as the one to restore.
        if (_isAttached)
            return;

        (_isAttached, _state) = (true, State.Idle);
        match.RegisterEventListener(this);
        OnAttached();
        KLog.D("[TestMode] [{0}] [Attached]", Kind);
    }

    public void Detach()
    {
        if (!_isAttached)
            return;

        _isAttached = false;
        match.UnRegisterEventListener(this);
        OnDetached();
        KLog.D("[TestMode] [{0}] [Detached]", Kind);
    }

    public void OnEvent(ZentiEvent evt)
    {
        if (evt.Type is ZentiEventType.Stabled or ZentiEventType.ShuffleEnd)
            _state = State.Idle;
    }

    public void DoUpdate()
    {
        if (!_isAttached || _state != State.Idle || !IsBoardReady)
            return;

        if (tester.Pick() is not { } move)
        {
            _state = State.WaitingShuffle;
            KLog.W("AI Pick Empty Input");
            return;
        }

        // Set before the move is carried out, so that an event raised during OnPickInput can still
        // return the state to Idle.
        _state = State.PickEnd;
        OnPickInput(move, match.Contexts.Slots[move.from]!, match.Contexts.Slots[move.to]!);
        KLog.D("{0}", move);
    }

    protected abstract void OnPickInput(AIInput move, SlotEntity from, SlotEntity to);

    protected virtual void OnAttached()
    {
    }

    protected virtual void OnDetached()
    {
    }
}
