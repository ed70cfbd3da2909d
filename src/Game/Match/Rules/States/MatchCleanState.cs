using System.Collections;

namespace Kestal.Match;

/// <summary>Takes the bars and the board down, and returns the machine to rest.</summary>
public sealed class MatchCleanState : ZentiState
{
    /// <summary>The board is gone and another play can start.</summary>
    public event Action? Cleared;

    public override string Name => "MatchClean";

    protected override void OnEnter() => StartRoutine(Clear(ZentiMatch.Instance));

    private IEnumerator Clear(ZentiMatch match)
    {
        yield return Wait.Until(() => LevelTargetBar.Instance.IsStabled);
        LevelTargetBar.Instance.Exit();
        GameOption.instance?.Exit();
        MagicToolBar.Instance.Exit();
        yield return match.View.HideGrid();

        match.DestroyMatch();
        OnEntered();
        zentiFSM.State = MatchGameState.Idle;
        Cleared?.Invoke();
    }
}
