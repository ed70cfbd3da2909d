namespace Kestal.Match;

/// <summary>Tells the player that the level is lost, because no shuffle gives the board a move.</summary>
public sealed class PopupShuffleOver : GiveUpPopup
{
    public Action? onExitGame;

    private AudioState? _state;

    public void Init(PlayMatchInfo playMatchInfo) => Fill(playMatchInfo);

    public override void OnEnter()
    {
        SoundManager.Instance.PauseBgMusic();
        _state = SoundManager.Instance.PlayEffect(LoseJingle);
    }

    public override void OnExited() => _state?.Stop();

    public void OnClickBtnLeave() => GiveUp(onExitGame);

    protected override void ShowGoal(TargetItem counter, CollectTarget goal)
    {
        if (goal.Finish)
            counter.ShowResult(isCompleted: true);
    }
}
