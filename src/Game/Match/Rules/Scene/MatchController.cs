/*
 * Ties the match, its state machine and the goal bar together for the controllers derived from it.
 * OnCreate builds the match and the states, and Begin loads a level, joins the update loop and
 * enters Start. When MatchInit is entered, OnBoardBuilt starts the match and tells the tutorial.
 * From then on DoUpdate drives the match, whose events come back through OnEvent to the goal bar,
 * the shuffle banner or the derived class's OnMatchStopped.
 */
using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>Base of a match scene's controller: it owns the match and its states, and keeps the goal bar in step.</summary>
public abstract class MatchController : Component, IMatchEventListener, IUpdate
{
    public MatchBackGround matchBackGround = null!;

    private UIShuffleView? shuffleView;

    public ZentiMatch ZentiMatch { get; private set; } = null!;

    public ZentiFSM fsm { get; private set; } = null!;

    public virtual bool IsTargetBarStabled => false;

    /// <summary>
    /// The match runs on QualityManager's delta time; the argument is ignored.
    /// </summary>
    public void DoUpdate(float deltaTime) => ZentiMatch.DoUpdate(QualityManager.DeltaTime);

    public void OnEvent(ZentiEvent evt)
    {
        switch (evt)
        {
            case { Type: ZentiEventType.MatchStopped }:
                OnMatchStopped(ZentiMatch.PlayMatchInfo.StopReason);
                break;
            // Each such event counts as one piece, hence the fixed 1.
            case CollectEvent piece:
                LevelTargetBar.Instance.OnCollectTarget(piece.type, piece.subType, piece.pos, 1, piece.other);
                break;
            case ValEvent<int> { Type: ZentiEventType.CollectChanged } goal:
                LevelTargetBar.Instance.OnCollectChanged(goal.val1);
                break;
            case StepAddEvent moves:
                LevelTargetBar.Instance.OnStepAdd(moves.count, moves.immediately, moves.pos);
                break;
            case { Type: ZentiEventType.StepUse }:
                LevelTargetBar.Instance.OnStepUsed();
                break;
            case { Type: ZentiEventType.Shuffle }:
                DoShuffle();
                break;
            case { Type: ZentiEventType.AIOpen }:
                LevelTargetBar.Instance.OnAIOpen();
                break;
            case { Type: ZentiEventType.AIClose }:
                LevelTargetBar.Instance.OnAIClose();
                break;
        }
    }

    /// <summary>Shows the shuffle banner.</summary>
    public virtual void DoShuffle()
    {
        var layer = UIManager.Instance.Group[UILayerNames.Default];
        // The banner is loaded at the first shuffle and reused for later ones.
        shuffleView ??= AssetsUtil.GetUiNormal<UIShuffleView>("UIShuffleView.prefab", layer.Transform);
        shuffleView.Show();
    }

    /// <summary>A stop has taken effect, on a board at rest.</summary>
    protected abstract void OnMatchStopped(StopReason reason);

    /// <summary>Starts a play with the preview of its goals.</summary>
    protected void Begin(LevelData level, MatchSceneParam param)
    {
        // The level is set up before the controller joins the update loop, so DoUpdate does not
        // reach a match without one.
        ZentiMatch.InitGame(level, param);
        Zenti.Instance.RegisterUpdate(this);
        fsm.State = MatchGameState.Start;
    }

    private void OnBoardBuilt()
    {
        // The match starts before the message goes out, so a lesson that answers it meets a
        // started match.
        ZentiMatch.StartMatch();
        TutorialMgr.Instance.OnMsg(TutoMsgType.GameLevelStarted, new TutoMsgData(ZentiMatch.Level));
    }

    protected override void OnCreate()
    {
        ZentiMatch = SceneObject.AddComponent<ZentiMatch>();
        ZentiMatch.Init();
        // Listening begins before any level is loaded, so events fired during InitGame arrive here
        // too.
        ZentiMatch.RegisterEventListener(this);

        fsm = SceneObject.AddComponent<ZentiFSM>();
        fsm.RegisterState<EmptyState>(MatchGameState.Idle);
        fsm.RegisterState<GameStartState>(MatchGameState.Start);
        fsm.RegisterState<MatchInitState>(MatchGameState.MatchInit).onEntered += OnBoardBuilt;
        fsm.SetDefault(MatchGameState.Idle);
    }

    protected override void OnDestroy()
    {
        // At shutdown the singleton may already be gone, so Instance is touched only while it
        // exists.
        if (Zenti.IsInstantiated)
            Zenti.Instance.UnRegisterUpdate(this);
    }
}
