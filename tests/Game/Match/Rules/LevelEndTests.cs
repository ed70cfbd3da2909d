/*
 * Checks what the end of a level writes to the player's record: level reached, coins, stars, cakes
 * and failures. Most tests use PlayForReal, where an ending has consequences, and one uses Play to
 * show that a trial has none. They share the player held by UserInfoManager, which is reset before
 * and after each test, so no result leaks into the next.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class LevelEndTests : IDisposable
{
    /// <summary>
    /// Swapping (1, 1) with (1, 0) brings R down between two others and clears three reds, enough
    /// for a goal of 3 but not of 9.
    /// </summary>
    private const string OneMove = """
        G R B Y
        R B R G
        """;

    private readonly int _cakesAtStart;

    public LevelEndTests()
    {
        TestGame.Boot();
        UserInfoManager.Instance.StartOver();
        // Read after the reset, so that later checks measure only what the level itself cost.
        _cakesAtStart = Player.packageInfo.cake;
    }

    private static UserInfo Player => UserInfoManager.Instance.Info;

    public void Dispose() => UserInfoManager.Instance.StartOver();

    [Fact]
    public void AWinIsRecordedOnceAndPaysForTheMovesLeftWithThoseBroughtIn()
    {
        var param = new MatchSceneParam();
        param.AddMatchBring(BringFrom.User, new MatchBring(MatchBringType.BonusStep, BringFrom.User, 3));
        param.AddMatchBring(BringFrom.Ovela, new MatchBring(MatchBringType.BonusStep, BringFrom.Ovela, 2));
        using var level = PlayForReal(Level(OneMove, moves: 3, wanted: 3), param);

        level.Swap((1, 1), (1, 0)).Until(() => level.Record.IsRecorded);
        // The win is already recorded, so this exit must neither record it again nor charge a
        // cake.
        MatchGameController.Instance!.OnGameExited();

        // One of three moves is used, leaving 2; the 3 and 2 brought in make 7, each worth 3 on
        // top of the base 30.
        Assert.Equal((GameResult.Success, 30 + (7 * 3)), (level.Record.result, level.Record.TotalGold));
        Assert.Equal((2, _cakesAtStart), (Player.levelInfo.level, Player.packageInfo.cake));
    }

    [Fact]
    public void AWinIsSavedWhenItStopsAndItsScreenCountsUpToWhatWasSaved()
    {
        using var level = PlayForReal(Level(OneMove, moves: 3, wanted: 3));
        var (levelBefore, coinsBefore, starsBefore) = (Player.levelInfo.level, Player.packageInfo.cash, Player.packageInfo.star);

        level.Swap((1, 1), (1, 0)).Until(ZentiEventType.MatchStopped);
        // Read back from disk while the completion screen does not exist yet, which shows that
        // saving does not depend on that screen.
        var saved = new RecordFile(GameConfig.UserConfigPath).Load()!;
        Assert.Null(World.Current.FindComponent<UILevelComplete>());
        Assert.Equal(
            (levelBefore + 1, coinsBefore + 30 + (2 * 3), starsBefore + 1, _cakesAtStart, 0),
            (saved.levelInfo.level, saved.packageInfo.cash, saved.packageInfo.star, saved.packageInfo.cake,
                saved.energyInfo.holdEnergy));

        List<string> counted = [];
        level.Until(() =>
        {
            if (World.Current.FindComponent<UILevelComplete>() is not { } screen)
                return false;

            var shown = $"{screen.lbStepLeft.Content} {screen.lbCash.Content}";
            // The screen is looked at on many frames, so a text is kept only when it differs from
            // the last one.
            if (counted.LastOrDefault() != shown)
                counted.Add(shown);
            return screen.lbStepLeft.Content == "0";
        });
        Assert.Equal(["2 +30", "1 +33", "0 +36"], counted);
        Assert.Equal(saved.packageInfo.cash, Player.packageInfo.cash);
    }

    [Fact]
    public void QuittingTheGameAfterAMoveCostsTheCake()
    {
        using var level = PlayForReal(Level(OneMove, moves: 3, wanted: 9));
        // Waiting for StepUse makes sure the move has been counted before the game is quit; with 9
        // reds wanted the level is still undecided.
        level.Swap((1, 1), (1, 0)).Until(ZentiEventType.StepUse);
        MatchGameController.Instance!.OnGameExited();
        Assert.Equal((1, _cakesAtStart - 1), (Player.levelInfo.failedCount, Player.packageInfo.cake));
    }

    [Fact]
    public void LeavingBeforeAMoveCostsNothing()
    {
        using var level = PlayForReal(Level(OneMove, moves: 3, wanted: 9));
        MatchGameController.Instance!.ExitGame();
        // The exit is recorded as a user exit even though nothing is charged for it.
        Assert.Equal((FailedReason.UserExit, true), (level.Record.failedReason, level.Record.IsRecorded));
        Assert.Equal((0, _cakesAtStart), (Player.levelInfo.failedCount, Player.packageInfo.cake));
    }

    [Fact]
    public void AFailedShuffleStaysTheReasonWhenThePlayerLeaves()
    {
        using var level = PlayForReal(Level("R G B\nY L P", moves: 3, wanted: 9));
        // Six different colours cannot be shuffled into a match, so the level has already stopped
        // with its own reason when the exit arrives.
        level.Until(ZentiEventType.MatchStopped).Match.EndMatch(GameResult.Failed, FailedReason.UserExit);
        Assert.Equal(FailedReason.ShuffleFail, level.Record.failedReason);
    }

    [Fact]
    public void ATrialLevelLeavesThePlayersRecordAlone()
    {
        using var level = Play(Level(OneMove, moves: 3, wanted: 3));
        level.Swap((1, 1), (1, 0)).Until(ZentiEventType.MatchStopped);
        // Leaves time for a late write to the record to show up.
        TestGame.RunFor(3);
        Assert.Equal((1, _cakesAtStart, 0), (Player.levelInfo.level, Player.packageInfo.cake, Player.energyInfo.holdEnergy));
    }

    /// <summary>Not the first level, which is free to lose.</summary>
    private static LevelData Level(string board, int moves, int wanted)
    {
        var data = LevelSketch.Parse(board, moves, refill: false).WithGoals((ItemType.Jelly, (int)ColorType.Red, wanted));
        data.level.id.Value = 2;
        return data;
    }
}
