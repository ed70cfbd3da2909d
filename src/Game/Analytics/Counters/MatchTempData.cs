namespace Kestal.Analytics;

/// <summary>The level being played. Its texts are null before the run's first level, and empty between levels.</summary>
public sealed class MatchTempData
{
    public TimeWatcher DurationForMatchGame { get; } = new();
    public string? BattleId { get; init; }
    public string? Level { get; init; }
    public string? Degree { get; init; }

    /// <summary>
    /// As it stood when the level was prepared: the result changes the player's failure count before it is reported.
    /// </summary>
    public bool IsFirstTry { get; init; }

    public bool Item1Bring { get; init; }
    public bool Item2Bring { get; init; }
    public bool Item3Bring { get; init; }

    /// <summary>The special pieces that boosters put on the board and that have not gone off yet.</summary>
    public List<BombType> StartItem { get; } = [];

    public int StartItemCnt { get; set; }
    public int ItemUseCnt { get; set; }
    public int SpecialItemCnt { get; set; }
    public int NormalItemCnt { get; set; }
    public int CoinReviveCnt { get; set; }
    public int Coin1Consume { get; set; }
    public int ShuffleCnt { get; set; }

    public static MatchTempData BetweenLevels() =>
        new() { BattleId = "", Level = "", Degree = "", DurationForMatchGame = { Pause = true } };

    public static MatchTempData For(PlayMatchInfo play, bool isFirstTry)
    {
        var boosters = play.matchBrings.GetValueOrDefault(BringFrom.User, []).ConvertAll(booster => booster.bring);
        var level = new MatchTempData
        {
            BattleId = BiUtil.GetUniqueId(),
            Level = BiUtil.Digits(play.level),
            Degree = $"{play.mode}",
            IsFirstTry = isFirstTry,
            Item1Bring = boosters.Contains(MatchBringType.Bomb_Hor),
            Item2Bring = boosters.Contains(MatchBringType.Color),
            Item3Bring = boosters.Contains(MatchBringType.DoubleSquare),
        };
        if (level.Item1Bring)
            level.StartItem.AddRange([BombType.Bomb, BombType.Horizontal]);
        if (level.Item2Bring)
            level.StartItem.Add(BombType.Color);
        return level;
    }
}
