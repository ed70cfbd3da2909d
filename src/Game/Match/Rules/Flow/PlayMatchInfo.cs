namespace Kestal.Match;

/// <summary>The record of one play of a level, from its boosters to its result. It outlives the board.</summary>
public sealed class PlayMatchInfo(LevelData data)
{
    private const int NormalGold = 30;
    private const int HardGold = 50;

    public PlayMatchInfo(int level)
        : this(LevelDataManager.Instance.GetLevelCfg(level))
    {
    }

    public LevelData data { get; } = data;

    public int level => data.level.id.Value;

    public LevelMode mode => data.level.mode.Value;

    /// <summary>The booster suggested to a player who keeps failing.</summary>
    public MatchBring bombRecommend => new(data.level.bomb.Value, BringFrom.User, 1);

    public IReadOnlyList<TargetConfig> configTargets => data.level.targets;

    public CollectTarget[] targets { get; } =
    [
        .. data.level.targets.Select((goal, index) =>
            new CollectTarget(goal.type.Value, goal.subType.Value, goal.count.Value, index, goal.other.Value)),
    ];

    public OrderedDictionary<BringFrom, List<MatchBring>> matchBrings { get; } = [];

    /// <summary>Whether the player has made a move or used a tool.</summary>
    public bool isOperated { get; private set; }

    public int buyStepTimes { get; private set; }

    /// <summary>The moves that were left when the play was last asked to stop.</summary>
    public int stepLeft { get; private set; }

    public StopReason StopReason { get; private set; }

    public GameResult result { get; private set; }

    public FailedReason failedReason { get; private set; }

    public StaticsInfo? StaticsInfo { get; private set; }

    /// <summary>Whether the result has been handed to the player's record.</summary>
    public bool IsRecorded { get; private set; }

    public bool IsStop => result != GameResult.None || StopReason != StopReason.None;

    public int BonusStep => AllBrings.Where(each => each.bring == MatchBringType.BonusStep).Sum(each => each.count);

    public List<MatchBring> PropBrings => [.. AllBrings.Where(each => each.bring != MatchBringType.BonusStep)];

    public int BaseGold => mode == LevelMode.Hard ? HardGold : NormalGold;

    public int TotalGold => BaseGold + (stepLeft * ZentiMatch.MATCH_WIN_STEP_TO_CASH_BASE);

    public int StepCost => GetStepCost(buyStepTimes);

    private IEnumerable<MatchBring> AllBrings => matchBrings.Values.SelectMany(brings => brings);

    /// <summary>The price in coins of more moves, after so many purchases.</summary>
    public static int GetStepCost(int n) => n switch
    {
        0 => 600,
        1 => 700,
        _ => 1200,
    };

    public void TakeWith(IEnumerable<KeyValuePair<BringFrom, List<MatchBring>>> brings)
    {
        matchBrings.Clear();
        foreach (var (from, list) in brings.Where(each => each.Value.Count > 0))
            matchBrings.Add(from, [.. list]);
    }

    public void OnGameStop(StopReason reason, int movesLeft)
    {
        KLog.D("[PlayerMatchInfo] Game Stop {0}", reason);
        (StopReason, stepLeft) = (reason, movesLeft);
    }

    public void OnGameStopped() => KLog.D("[PlayerMatchInfo] Game Stop Complete {0}", StopReason);

    /// <summary>Answers whether the play goes on.</summary>
    public bool OnGameResume()
    {
        if (result != GameResult.None || StopReason is not (StopReason.StepOver or StopReason.UserExit))
            return false;

        KLog.D("[PlayMatchInfo] Game Resume");
        StopReason = StopReason.None;
        return true;
    }

    /// <summary>The first result stands.</summary>
    public void OnGameEnd(GameResult outcome, FailedReason reason, Contexts contexts)
    {
        if (result != GameResult.None)
            return;

        (result, failedReason) = (outcome, reason);
        StaticsInfo = new StaticsInfo(contexts.Global.eliminate);
        KLog.D("[PlayerMatchInfo] Game End {0} {1}", result, failedReason);
    }

    /// <summary>Answers whether this was the play's first operation.</summary>
    public bool OnOperate()
    {
        if (result != GameResult.None)
            throw new InvalidOperationException($"Game is already have a result {result} {failedReason}");
        if (isOperated)
            return false;

        KLog.D("[PlayMatchInfo] User Played");
        return isOperated = true;
    }

    public void BuyStep() => buyStepTimes++;

    public void OnRecord() => IsRecorded = true;
}
