namespace Kestal.Match;

/// <summary>The play as a whole: its random sequence, its log, whether it takes input and whether it is over.</summary>
public sealed class GameService : BaseService
{
    /// <summary>Seconds of idleness after which a move is hinted.</summary>
    public static float MaxPlayerIdleTime { get; set; } = 2;

    public RandomSequence RandomSequence { get; private set; } = null!;

    public LevelLog LevelLog { get; private set; } = null!;

    public bool IsPauseGame
    {
        get => _zentiMatch.IsPause;
        set
        {
            if (value != IsPauseGame)
                KLog.D("[Game] [Pause]  {0}!", value);
            _zentiMatch.PauseGame(value);
        }
    }

    public bool IsInputLocked => _zentiMatch.PlayMatchInfo.IsStop || _zentiMatch.state != MatchState.Start;

    public override void Initialize(Contexts contexts, ZentiMatch match)
    {
        base.Initialize(contexts, match);
        RandomSequence = new RandomSequence(match.randomSeed);
        LevelLog = new LevelLog { seed = match.randomSeed };
    }

    /// <summary>The goals are asked first, so the last move can still win.</summary>
    public void CheckGameEnd()
    {
        if (_zentiMatch.PlayMatchInfo.IsStop)
            return;

        if (_services.collectService.IsAllTargetCollected())
            _zentiMatch.StopMatch(StopReason.LevelWin);
        else if (_services.stepsService.IsStepOver())
            _zentiMatch.StopMatch(StopReason.StepOver);
    }
}
