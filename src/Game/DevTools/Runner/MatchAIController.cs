namespace Kestal.DevTools;

/// <summary>Lets the automatic player play one level, in silence and apart from the player's record.</summary>
public sealed class MatchAIController : MatchController
{
    private AITestMachine _testMachine = null!;

    public override bool IsTargetBarStabled => true;

    /// <summary>Whether the level has been won or cannot go on, and its board has come to rest.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Loads the automatic player's scene.</summary>
    public static MatchAIController Open()
    {
        World.Current.Scenes.Load(SceneNames.MatchAI);
        return World.Current.FindComponent<MatchAIController>()
            ?? throw new ContentException($"The scene '{SceneNames.MatchAI}' has no controller.");
    }

    public void StartTest(LevelData level, int seed)
    {
        SoundManager.Instance.IsEffectEnableTemp = false;
        SoundManager.Instance.IsMusicEnableTemp = false;
        matchBackGround.Init();
        Begin(level, new MatchSceneParam(level.level.id.Value));
        ZentiMatch.randomSeed = seed;
    }

    protected override void OnMatchStopped(StopReason reason) => IsOver = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _testMachine = new AITestMachine(ZentiMatch);
        fsm.GetState<MatchInitState>(MatchGameState.MatchInit)!.onEntered += _testMachine.StartTest;
    }

    protected override void OnFrame(float deltaTime) => _testMachine.DoUpdate();
}
