using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>
/// Runs the levels of normal play: it decides what follows each stop, and records each result once, as soon as it is known.
/// </summary>
public sealed class MatchGameController : MatchController
{
    private const int StepsBought = 5;
    private const float SecondsToReadFault = 4;

    private Action? _afterClearing;
    private PlayMatchInfo? _clearedPlay;

    public static MatchGameController? Instance { get; private set; }

    public override bool IsTargetBarStabled => LevelTargetBar.Instance.IsStabled;

    private PlayMatchInfo Play => ZentiMatch.PlayMatchInfo;

    /// <summary>A level that cannot be built costs nothing: the player is told why, and goes home.</summary>
    public void StartGame(int level, MatchSceneParam param)
    {
        matchBackGround.Init();
        try
        {
            StartGame(LevelDataManager.Instance.GetLevelCfg(level), param);
        }
        catch (InvalidLevelException fault)
        {
            KLog.W("{0}", fault.Message);
            UIManager.Instance.ShowTip(fault.Message, SecondsToReadFault);
            SceneObject.RunAfter(SecondsToReadFault, GoHomeScene);
        }
    }

    public void StartGame(LevelData level, MatchSceneParam param)
    {
        Begin(level, param);
        matchBackGround.Corner.Init();
        matchBackGround.SetMatchBackground(matchBackGround.RandomIndexNotUsed, false);
        matchBackGround.Corner.Show();

        BiMgr.Report(new LevelReport(LevelMoment.Start, Play));
        UserDataService.MatchStart(Play);
    }

    /// <summary>The player asks to leave. Once a move has been made, that needs confirming.</summary>
    public void ExitGame()
    {
        ZentiMatch.UserExit();
        if (Play.isOperated)
            PopupUtils.GameExit(Play, onExit: GiveUp, onContinue: ZentiMatch.ResumeMatch);
        else
            GiveUp();
    }

    /// <summary>Offers another try to a player who has the energy for one, after a booster if they keep failing.</summary>
    public void RetryGame()
    {
        if (UserInfoManager.Instance.Info.packageInfo.cake < 1)
        {
            GoHomeScene();
            return;
        }

        BoosterAdvice.Offer(Play, boosters =>
            PopupUtils.TryAgain(Play, boosters, onExit: GoHomeScene, onTryAgain: param => StartGame(Play.level, param)));
    }

    public void GoHomeScene() => GameSceneManager.Instance.ChangeScene(SceneType.Home);

    /// <summary>
    /// Records the play's result in one save: when its stop takes effect, before any screen shows it, or when the level is
    /// left or the game quits before that.
    /// </summary>
    public void OnGameExited()
    {
        if (ZentiMatch.PlayMatchInfo is not { IsRecorded: false } play)
            return;

        UserDataService.MatchComplete(play);
        var isWon = play.result == GameResult.Success;
        if (isWon)
            EventManager.ExecuteEvent(EventKeys.On_LEVEL_PASSED, play);
        else if (play is { result: GameResult.Failed, isOperated: true })
            EventManager.ExecuteEvent(EventKeys.On_LEVEL_Failed, play);
        BiMgr.Report([.. isWon ? Winnings(play) : [], new LevelReport(LevelMoment.End, play)]);
        TutorialMgr.Instance.OnMsg(isWon ? TutoMsgType.GameLevelWin : TutoMsgType.GameLevelFail, new TutoMsgData(play.level));
        play.OnRecord();
    }

    public override void DoShuffle()
    {
        base.DoShuffle();
        BiMgr.Report(new LevelReport(LevelMoment.Shuffle, Play));
    }

    /// <summary>Calls back once the last collected piece has reached the goal bar.</summary>
    public void DoAfterTargetBarStable(Action callback) => LevelTargetBar.Instance.OnStable(callback);

    protected override void OnMatchStopped(StopReason reason)
    {
        switch (reason)
        {
            case StopReason.StepOver:
                DoAfterTargetBarStable(OfferMoreMoves);
                break;
            case StopReason.ShuffleFailed:
                ZentiMatch.EndMatch(GameResult.Failed, FailedReason.ShuffleFail);
                OnGameExited();
                PopupUtils.Shuffle(Play, onExit: LeaveIfFailed);
                break;
            case StopReason.LevelWin:
                ZentiMatch.EndMatch(GameResult.Success, FailedReason.None);
                OnGameExited();
                DoAfterTargetBarStable(Celebrate);
                break;
            case StopReason.UserExit:
                LeaveIfFailed();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        fsm.RegisterState<MatchCleanState>(MatchGameState.MatchClear).Cleared += OnCleared;
        ZentiMatch.FirstOperated += OnFirstOperated;
        GameOption.OnExitGame(ExitGame);
    }

    /// <summary>A level left by loading another scene is recorded like one the player gives up.</summary>
    protected override void OnDestroy()
    {
        OnGameExited();
        base.OnDestroy();
        GameOption.OnExitGame(null);
        if (Instance == this)
            Instance = null;
    }

    private static BiParam[] Winnings(PlayMatchInfo play) =>
    [
        new MoneyFlowInfo(CoinType.Coin, play.TotalGold, ReasonType.PassLevel, play.level) { Changed = true },
        new MoneyFlowInfo(CoinType.Feather, 1, ReasonType.PassLevel, play.level) { Changed = true },
    ];

    private void OnFirstOperated()
    {
        UserDataService.MatchUserOperated();
        TutorialMgr.Instance.OnMsg(TutoMsgType.NormalMsg, new TutoMsgData(other: "UseOneStep"));
        BiMgr.Report(new LevelReport(LevelMoment.RealStart, Play));
    }

    private void OfferMoreMoves()
    {
        GameOption.instance?.Exit();
        PopupUtils.StepOver(Play, ContinueWithAddSteps, onGiveup: LoseForLackOfMoves);
    }

    private void ContinueWithAddSteps()
    {
        GameOption.Instance.Enter();
        ZentiMatch.Fire(new StepAddEvent(StepsBought));
        ZentiMatch.ResumeMatch();
    }

    private void LoseForLackOfMoves()
    {
        ZentiMatch.EndMatch(GameResult.Failed, FailedReason.StepOver);
        OnGameExited();
        ClearBoard(then: RetryGame);
    }

    private void Celebrate()
    {
        ClearBoard(then: null);
        var screen = UILevelComplete.Create();
        screen.Init(Play);
        screen.onComplete = GoHomeScene;
        screen.Show();
    }

    /// <summary>On a board that still moves, the stop's completion goes on from here.</summary>
    private void GiveUp()
    {
        ZentiMatch.EndMatch(GameResult.Failed, FailedReason.UserExit);
        if (ZentiMatch.state == MatchState.Stoped)
            LeaveIfFailed();
    }

    private void LeaveIfFailed()
    {
        if (Play.result != GameResult.Failed)
            return;

        OnGameExited();
        DoAfterTargetBarStable(() => ClearBoard(then: Play.isOperated ? RetryGame : GoHomeScene));
    }

    /// <summary>Once for each play.</summary>
    private void ClearBoard(Action? then)
    {
        if (_clearedPlay == Play)
            return;

        // A retry shows the same picture.
        MatchBackGround.GlobalIndex = matchBackGround.CurrentBgIndex;
        (_clearedPlay, _afterClearing) = (Play, then);
        fsm.State = MatchGameState.MatchClear;
    }

    private void OnCleared()
    {
        matchBackGround.Corner.Hide();
        _afterClearing?.Invoke();
    }
}
