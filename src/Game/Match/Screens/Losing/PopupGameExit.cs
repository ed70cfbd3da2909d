using Kestal.Activities;

namespace Kestal.Match;

/// <summary>Asks a player who has made a move whether they really want to leave. The back key plays on.</summary>
public sealed class PopupGameExit : GiveUpPopup, IBackKeyAnswer
{
    public Action? onExitGame;
    public Action? onContinueGame;
    public Button btnContinue = null!;

    public Button AnswerButton => btnContinue;

    public void Init(PlayMatchInfo matchInfo)
    {
        Fill(matchInfo);
        BorrowWarning(ActivityScreen.Quit);
    }

    public void OnClickBtnContinue()
    {
        if (TryDecide())
            CloseWith(onContinueGame);
    }

    public void OnClickBtnLeave() => GiveUp(onExitGame);

    public bool OnBackKey()
    {
        OnClickBtnContinue();
        return true;
    }

    protected override void ShowGoal(TargetItem counter, CollectTarget goal) => counter.ShowResult(goal.Finish);
}
