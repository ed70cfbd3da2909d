/*
 * Follows a play through the shared Run.Match record and turns three of its five moments into
 * events. Process switches on the moment: Start puts a new record in place, RealStart, Shuffle and
 * Revive update it, and End reads it and then swaps in a between-levels one. Start must therefore
 * come first and End last, because the moments between them write to whatever record Run.Match
 * holds. The outcome is read from Play, so its result must be set before End is processed.
 */
namespace Kestal.Analytics;

/// <summary>The moments of a play that are reported.</summary>
public enum LevelMoment
{
    /// <summary>The level is prepared.</summary>
    Start,

    /// <summary>The player's first move.</summary>
    RealStart,
    /// <summary>
    /// Sends nothing by itself; the count goes out with the End report.
    /// </summary>
    Shuffle,

    /// <summary>More moves were bought, and the play has counted the purchase.</summary>
    Revive,

    /// <summary>The level is left, and its result is in the player's record.</summary>
    End,
}

/// <summary>A play has reached one of its reported moments.</summary>
public sealed record LevelReport(LevelMoment Moment, PlayMatchInfo Play) : DungeonInfo(Play)
{
    private bool IsWon => Play.result == GameResult.Success;

    /// <summary>
    /// A win is tested first, whatever failedReason holds. A loss for any reason but the two named
    /// gives 2.
    /// </summary>
    private string ResultCode => Play.failedReason switch
    {
        _ when IsWon => "1",
        FailedReason.StepOver => "0",
        FailedReason.ShuffleFail => "-1",
        _ => "2",
    };

    /// <summary>
    /// Goes with cake_id in the end event: both switch on energy_is_limitless, so the value and its
    /// label agree.
    /// </summary>
    private static int Energy =>
        UserDataReader.energy_is_limitless ? Player.packageInfo.limitlessEnergy : Player.packageInfo.cake;

    /// <summary>The board of this play while it stands. A level can be left, or the game closed, before it is built.</summary>
    private Services? Board =>
        ZentiMatch.IsInstantiated && ZentiMatch.Instance is { HasBoard: true } match && match.PlayMatchInfo == Play
            ? match.Services
            : null;

    /// <summary>
    /// The number of moves in the level's data, which also stands in for left_moves when this play
    /// has no board.
    /// </summary>
    private int Moves => Play.data.level.moves.Value;

    /// <summary>
    /// Each piece adds 1 under its kind, so two of one kind and one of another give 2 and 1.
    /// Without a board the result has no entries.
    /// </summary>
    private KJSONObject SpecialPiecesLeft => Sums(
        from piece in Board?.staticService.AllItems ?? Enumerable.Empty<ItemEntity>()
        where piece.item.type == ItemType.Bomb
        select ($"{(BombType)piece.item.subType}", 1));

    protected internal override BiEventModel? Process()
    {
        switch (Moment)
        {
            case LevelMoment.Start:
                // The first-try flag is taken now, because by End the player's record already
                // holds the result of this play.
                Run.Match = MatchTempData.For(Play, isFirstTry: Player.levelInfo.failedCount == 0);
                return null;
            case LevelMoment.RealStart:
                Level.StartItemCnt = Level.Item1Bring.ToInt() + Level.Item2Bring.ToInt() + Level.Item3Bring.ToInt();
                return DungeonStart();
            case LevelMoment.Shuffle:
                Level.ShuffleCnt++;
                return null;
            case LevelMoment.Revive:
                Level.CoinReviveCnt++;
                // The purchase is already counted in buyStepTimes, so its price is found one
                // lower: the first revive has a count of 1 and asks for the cost at 0.
                Level.Coin1Consume += PlayMatchInfo.GetStepCost(Play.buyStepTimes - 1);
                return DungeonRevive();
            default:
                // Built before the next two lines, because the event sends the streak as it stood
                // before this play and reads the match record that is about to be replaced.
                var end = DungeonEnd();
                Counters.SuccessiveCnt = StreakAfter(Counters.SuccessiveCnt);
                Run.Match = MatchTempData.BetweenLevels();
                return end;
        }
    }

    /// <summary>
    /// Positive values count wins in a row and negative ones losses. A win takes 2 to 3 and -3 to
    /// 1; a loss takes -3 to -4 and 2 to -1.
    /// </summary>
    private int StreakAfter(int streak) => IsWon ? Math.Max(streak, 0) + 1 : Math.Min(streak, 0) - 1;

    private static BiEventModel DungeonStart() => new("dungeon_start")
    {
        ["growth_deepevent"] = "1",
        ["battle_id"] = Level.BattleId,
        ["dungeon_id"] = Level.Level,
        ["is_first"] = Level.IsFirstTry.ToIntStr(),
        ["dungeonversion"] = BiUtil.DungeonVersion,
        ["successive_cnt"] = Streak,
        ["dungeon_degree"] = Level.Degree,
        ["start_item1"] = Level.Item1Bring.ToInt(),
        ["start_item2"] = Level.Item2Bring.ToInt(),
        ["start_item3"] = Level.Item3Bring.ToInt(),
    };

    /// <summary>
    /// coin1_consume is the sum of the level's revives so far, with the present one included, since
    /// Process adds its cost first.
    /// </summary>
    private BiEventModel DungeonRevive() => new("dungeon_revive")
    {
        ["battle_id"] = Level.BattleId,
        ["dungeon_id"] = Level.Level,
        ["dungeonversion"] = BiUtil.DungeonVersion,
        ["successive_cnt"] = Streak,
        ["dungeon_degree"] = Level.Degree,
        ["revive_times"] = Play.buyStepTimes,
        ["duration"] = Level.DurationForMatchGame.TimeSec,
        ["coin1_consume"] = Level.Coin1Consume,
        ["move"] = Steps.StepUsed,
        ["left_targets"] = Goals(goal => goal.Left),
    };

    /// <summary>
    /// The board may be gone or belong to another play, so this event goes through Board and not
    /// through Steps, which the revive event can use.
    /// </summary>
    private BiEventModel DungeonEnd() => new("dungeon_end")
    {
        ["battle_id"] = Level.BattleId,
        ["dungeon_id"] = Level.Level,
        ["is_first"] = Level.IsFirstTry.ToIntStr(),
        ["is_first_win"] = (Level.IsFirstTry && IsWon).ToIntStr(),
        ["duration"] = Level.DurationForMatchGame.TimeSec,
        ["reasult"] = ResultCode,
        ["dungeonversion"] = BiUtil.DungeonVersion,
        ["successive_cnt"] = Streak,
        ["dungeon_degree"] = Level.Degree,
        ["coin_revive_cnt"] = Level.CoinReviveCnt,
        ["start_item_cnt"] = Level.StartItemCnt,
        ["special_item_cnt"] = Level.SpecialItemCnt,
        ["normal_item_cnt"] = Level.NormalItemCnt,
        ["coin1_consume"] = Level.Coin1Consume,
        ["coin1_consume_time"] = 0,
        ["dungeon_reward"] = Play.TotalGold,
        ["moves"] = Moves,
        ["left_moves"] = Board?.stepsService.StepLeft ?? Moves,
        ["targets"] = Goals(goal => goal.Count),
        ["left_targets"] = Goals(goal => goal.Left),
        ["shuffle_cnt"] = Level.ShuffleCnt,
        ["left_items"] = SpecialPiecesLeft,
        ["dresss_id"] = BiUtil.Digits(Player.dressInfo.dressId),
        ["cake_id"] = UserDataReader.energy_is_limitless ? "UnlimitedCakes" : "Cakes",
        ["left_value"] = BiUtil.Digits(Energy),
    };
}
