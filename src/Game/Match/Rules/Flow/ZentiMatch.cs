using Kestal.Tutorial;

namespace Kestal.Match;

/// <summary>
/// The running level: it owns the board's model, steps its rules and carries its events. A stop can be asked for at any time,
/// but takes effect only once the board is at rest.
/// </summary>
public sealed class ZentiMatch : Component, IMatchEventListener
{
    /// <summary>Coins for each move left in a won level.</summary>
    public const int MATCH_WIN_STEP_TO_CASH_BASE = 3;

    /// <summary>So many different boards a level can be dealt.</summary>
    public const int SeedCount = 1000;

    private static ZentiMatch? _current;

    /// <summary>Replaced on every change, so that listeners may come and go during an event.</summary>
    private IMatchEventListener[] listeners = [];
    private ZentiMatchFeature? _systems;

    /// <summary>The player has made the play's first move or used a tool.</summary>
    public event Action? FirstOperated;

    public static ZentiMatch Instance => _current ?? throw new InvalidOperationException("No match scene is open.");

    public static bool IsInstantiated => _current is not null;

    public static float TimeScale { get; set; } = 1;

    public ZentiMatchView View { get; private set; } = null!;

    public Contexts Contexts => Contexts.sharedInstance;

    /// <summary>The services of the play whose board was built last.</summary>
    public Services Services { get; private set; } = null!;

    public PlayMatchInfo PlayMatchInfo { get; private set; } = null!;

    public LevelData Config => PlayMatchInfo.data;

    public int Level => PlayMatchInfo.level;

    /// <summary>Tools may overwrite it until the board is built.</summary>
    public int randomSeed { get; set; }

    public MatchState state { get; private set; }

    public bool IsPause { get; private set; }

    public bool HasBoard => _systems is not null;

    public void Init()
    {
        _current = this;
        View = AssetsUtil.Get<ZentiMatchView>("Prefabs/Match/Items/ZentiView.prefab");
        View.SceneObject.Name = "ZentiView";
        RegisterEventListener(this);
    }

    /// <summary>Prepares a new play.</summary>
    public void InitGame(LevelData config, MatchSceneParam param)
    {
        state = MatchState.Empty;
        randomSeed = (int)((uint)World.Current.Host.NextSeed() % SeedCount);
        PlayMatchInfo = new PlayMatchInfo(config);
        PlayMatchInfo.TakeWith(param.matchBrings);
    }

    /// <summary>Sets up the play's services and rules, and plans its board. The view then builds it cell by cell.</summary>
    public void OnMatchInit()
    {
        Contexts.SubscribeId();

        // The match itself takes id 0.
        Contexts.game.CreateEntity();
        Contexts.input.ReplaceDeltaTime(0);
        Contexts.game.ReplaceShuffleState(ShuffleStateType.Idle);
        Contexts.game.ReplaceGlobal(new ContextGlobal());
        Contexts.game.ReplacePlayerIdleTime(0);

        Services = new Services(Config);
        Contexts.game.ReplaceServiceManager(Services);
        Services.Initialize(Contexts, this);
        Contexts.Global.handlerManager.InitHandlers();
        _systems = new ZentiMatchFeature(Contexts);
        Services.gridService.InitGridData();
        View.Init(this);
    }

    public void StartMatch() => state = MatchState.Start;

    public void PauseGame(bool isPaused) => IsPause = isPaused && HasBoard;

    /// <summary>One frame. Animations go on while the play is stopped, but not while it is paused.</summary>
    public void DoUpdate(float frameTime)
    {
        if (_systems is not { } systems || IsPause)
            return;

        var scaled = TimeScale * frameTime;
        Contexts.input.deltaTime.val = scaled;
        if (state == MatchState.Start)
        {
            systems.Execute();
            systems.Cleanup();
        }

        QXActionExtension.GetManager(ActionCatalogs.Match)?.DoUpdate(scaled);
    }

    public QXActionState? RunAction(QXAction action) => SceneObject.RunMatchAction(action);

    public void RegisterEventListener(IMatchEventListener listener) => listeners = [.. listeners.Union([listener])];

    public void UnRegisterEventListener(IMatchEventListener listener) => listeners = [.. listeners.Except([listener])];

    public void Fire(ZentiEvent evt)
    {
        foreach (var listener in listeners)
        {
            if (Array.IndexOf(listeners, listener) >= 0)
                listener.OnEvent(evt);
        }
    }

    public void OnEvent(ZentiEvent evt)
    {
        switch (evt)
        {
            case StepAddEvent added:
                Services.stepsService.AddStep(added.count);
                break;
            case { Type: ZentiEventType.Stabled }:
                OnMatchStabled();
                break;
            case { Type: ZentiEventType.StepUse }:
                OnOperate();
                break;
            case { Type: ZentiEventType.MagicToolUsed }:
                OnOperate();
                View.OnMagicToolOnOrOff(false);
                break;
        }
    }

    public void StopMatch(StopReason reason)
    {
        if (state == MatchState.Stoped)
            return;

        PlayMatchInfo.OnGameStop(reason, Services.stepsService.StepLeft);
        Fire(new ZentiEvent(ZentiEventType.MatchStop));
        if (Contexts.game.isStable)
            OnMatchStopped();
    }

    public void UserExit() => StopMatch(StopReason.UserExit);

    public void ResumeMatch()
    {
        if (!PlayMatchInfo.IsStop)
            return;
        if (!PlayMatchInfo.OnGameResume())
            throw new InvalidOperationException($"Can't resume match with {PlayMatchInfo.failedReason}");

        state = MatchState.Start;
        Fire(new ZentiEvent(ZentiEventType.MatchResume));
    }

    public void EndMatch(GameResult result, FailedReason reason) => PlayMatchInfo.OnGameEnd(result, reason, Contexts);

    public void UseMagicTool(MagicToolType tool)
    {
        if (tool == MagicToolType.None)
            return;

        View.OnMagicToolOnOrOff(true);
        if (tool == MagicToolType.Glove)
            Services.entityService.CreateGloveTrigger();
        else
            Services.entityService.CreateHammerTrigger();
        Services.entityService.CreateInputCancelMatchTip(tool == MagicToolType.Glove ? "GloveToUse" : "HammerToUse");
        Services.slotService.ClearSlotSelected();
    }

    public void CancelMagicTool(MagicToolType tool)
    {
        if (tool == MagicToolType.Glove)
            Services.entityService.CreateGloveCancel();
        else if (tool == MagicToolType.MagicWand)
            Services.entityService.CreateHammerCancel();
        View.OnMagicToolOnOrOff(false);
    }

    /// <summary>Takes the board down, with its views and the calls that were waiting on its clock.</summary>
    public void DestroyMatch()
    {
        if (!HasBoard)
            return;

        View.DestroyBorder();
        View.inputController.Clear();
        Services.viewService.Clear();
        this.StopAllActions();
        CleanContext();
    }

    protected override void OnDestroy()
    {
        CleanContext();
        if (_current == this)
            _current = null;
    }

    private void CleanContext()
    {
        if (_systems is null)
            return;

        _systems.Deactivate();
        _systems = null;
        IsPause = false;
        Contexts.Reset();
    }

    private void OnOperate()
    {
        if (PlayMatchInfo.OnOperate())
            FirstOperated?.Invoke();
    }

    /// <summary>The last move's cascade may have won the level after all, or brought more moves.</summary>
    private void OnMatchStabled()
    {
        var isStopping = state != MatchState.Stoped && PlayMatchInfo.IsStop;
        var ranOutOfMoves = isStopping && PlayMatchInfo.StopReason == StopReason.StepOver;
        if (ranOutOfMoves && Services.collectService.IsAllTargetCollected())
        {
            StopMatch(StopReason.LevelWin);
        }
        else if (ranOutOfMoves && !Services.stepsService.IsStepOver())
        {
            ResumeMatch();
        }
        else
        {
            if (isStopping)
                OnMatchStopped();
            TutorialMgr.Instance.OnMsg(TutoMsgType.GameStable);
        }
    }

    private void OnMatchStopped()
    {
        PlayMatchInfo.OnGameStopped();
        state = MatchState.Stoped;
        Fire(new ZentiEvent(ZentiEventType.MatchStopped));
    }
}
