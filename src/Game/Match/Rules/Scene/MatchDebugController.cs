using Kestal.DevTools;

namespace Kestal.Match;

/// <summary>
/// Plays any level directly. It leaves the player's record alone, and a level that ends simply stops, with the option menu's
/// way out still open.
/// </summary>
public sealed class MatchDebugController : MatchController
{
    public static MatchDebugController? Instance { get; private set; }

    /// <summary>The automatic player that the debug menu switched on for the level being played, if any.</summary>
    public AITestMachine? AITestMachine { get; set; }

    /// <summary>What the option menu's way out does in place of going home, as the level editor's trial sets it.</summary>
    public Action? Leave { get; set; }

    /// <summary>Loads the debug scene and starts a level in it.</summary>
    public static MatchDebugController Open(LevelData level)
    {
        World.Current.Scenes.Load(SceneNames.MatchTest);
        GameSceneManager.Instance.EnterDirectly(SceneType.Match);
        var controller = Instance ?? throw new ContentException($"The scene '{SceneNames.MatchTest}' has no controller.");
        controller.StartGame(level);
        return controller;
    }

    public void StartGame(int level) => StartGame(LevelDataManager.Instance.GetLevelCfg(level));

    /// <summary>Replaces the level that is being played. While one is still being set up, it does nothing.</summary>
    public void StartGame(LevelData level)
    {
        if (fsm.IsChanging)
            return;

        DropMachine();
        if (ZentiMatch.HasBoard)
        {
            ZentiMatch.DestroyMatch();
            LevelTargetBar.Instance.Reset();
        }

        matchBackGround.Init();
        Begin(level, new MatchSceneParam(level.level.id.Value));
    }

    /// <summary>Takes the level off the board, with its goal bar, and leaves the scene without a match.</summary>
    public void EndGame()
    {
        DropMachine();
        if (ZentiMatch.HasBoard)
        {
            ZentiMatch.DestroyMatch();
            LevelTargetBar.Instance.Reset();
        }

        Zenti.Instance.UnRegisterUpdate(this);
        fsm.State = MatchGameState.Idle;
    }

    /// <summary>Shuffles at once, whether or not a move is left.</summary>
    public void TestShuffle()
    {
        ZentiMatch.Fire(ZentiEvent.Shuffle);
        ZentiMatch.Services.shuffleService.Shuffle();
    }

    /// <summary>Takes the level off the board and goes home, as a level of normal play is left.</summary>
    private void GoHome()
    {
        EndGame();
        GameSceneManager.Instance.ChangeScene(SceneType.Home);
    }

    private void DropMachine()
    {
        if (AITestMachine is { IsAIOpen: true } machine)
            machine.StopTest();
        AITestMachine = null;
    }

    protected override void OnMatchStopped(StopReason reason)
    {
        if (reason != StopReason.StepOver)
            return;

        var layer = UIManager.Instance.Group[UILayerNames.Default];
        AssetsUtil.GetUiNormal<Toast>("ToastPanel.prefab", layer.Transform).Show(LangUtil.Get("k.match_out_of_moves"));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        GameOption.OnExitGame(() => (Leave ?? GoHome)(), opensOnceStopped: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance != this)
            return;

        Instance = null;
        GameOption.OnExitGame(null);
    }
}
