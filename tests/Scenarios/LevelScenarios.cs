/*
 * Plays whole levels through the real popups and board and checks what the player ends up with.
 * Each test runs one or more sessions on the same installation: it enters the game, opens or
 * starts a level, brings it to an end with the steps of LevelSteps, then reads the purse, the
 * level record and the open popups. Those readings come from static accessors onto the running
 * game, so they belong inside a session. What must outlast the program is checked in a later
 * session on the same installation.
 */
using Kestal.Screens;
using Kestal.Shop;
using Kestal.Tutorial;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>Starting, winning and losing levels. Every deciding button is clicked twice, and must act once.</summary>
public sealed class LevelScenarios : IDisposable
{
    private const string BuyMoves = "Content/Continue/Button";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not share an
    /// installation, while the sessions within one test do.
    /// </summary>
    private readonly Installation _computer = new();

    private static PackageInfo Purse => Info.packageInfo;

    /// <summary>
    /// Evaluated when read, so it tells what the match running at that moment was given, in the
    /// order of PropBrings.
    /// </summary>
    private static IEnumerable<MatchBringType> Brought => Play.PropBrings.Select(booster => booster.bring);

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ChosenBoostersSurviveAVisitToTheShopAndAreBroughtIntoTheLevel() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        UserDataService.AddAndSaveForTutorial(MatchBringType.Bomb_Hor, 2);
        // With none held, the click on slot 1 opens the purchase popup instead of selecting the
        // booster.
        UserDataService.AddAndSaveForTutorial(MatchBringType.Color, 0);
        session.OpenLevel(2);

        session.Game.Click("PropSelectItem_0");
        session.Game.Click("PropSelectItem_2");
        session.Game.Click("PropSelectItem_1");
        session.WaitForPopup<PopupBuyItem>();
        session.ClickTwice("Close");
        Assert.Equal([true, false, false], ChoicesOn(session.WaitForPopup<PopupEnterGame>()));

        session.Game.Click("PropSelectItem_1");
        session.WaitForPopup<PopupBuyItem>();
        session.ClickTwice("Buy");
        Assert.Equal([true, true, false], ChoicesOn(session.WaitForPopup<PopupEnterGame>()));
        Assert.Single(Popups.Instance.stack);

        session.PressPlay();
        Assert.Equal([MatchBringType.Bomb_Hor, MatchBringType.Color], Brought);
        // One of each is used up at the start: 2 - 1 leaves 1, and 0 + 3 bought - 1 leaves 2. A
        // second purchase from the double click would leave more.
        Assert.Equal([1, 2], Brought.Select(UserDataReader.package_get_bomb_cnt));
    });

    [Fact]
    public void WithoutACakePlayOffersTheRefillOnceAndComesBackOnlyWithOne() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        session.OpenLevel(2);
        session.SetCakes(0);
        session.ClickTwice("MainContent/Play/Button");
        session.WaitForPopup<PopupEnergy>();
        Assert.Single(Popups.Instance.stack);
        session.Game.Click("Close");
        // Gives a popup time to come back, since closing the refill without buying must not reopen
        // the start popup.
        session.Game.RunFor(1);
        Assert.False(Popups.Instance.HasPopup);

        session.OpenLevel(2);
        session.Game.Click("MainContent/Play/Button");
        session.WaitForPopup<PopupEnergy>();
        session.Game.Click("Buy");
        session.WaitForPopup<PopupEnterGame>();
        session.PressPlay();
    });

    [Fact]
    public void AWinCountsItsSpareMovesIntoCoinsAndPaysOnce()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.StartLevel(2);
            session.Win(movesLeft: 4);
            var screen = session.Game.World.FindComponent<UILevelComplete>()!;

            // Each poll records both labels before it taps, and Distinct keeps the first of equal
            // readings in order. The award starts at 30 and each spare move adds 3, so 4 moves
            // give 30 + 12 = 42. The taps must neither skip a count nor add a payment.
            List<string> counted = [];
            session.Game.RunUntil(() =>
            {
                counted.Add($"{screen.lbStepLeft.Content} {screen.lbCash.Content}");
                screen.OnClick();
                return !screen.cashIcon.IsAlive;
            });
            Assert.Equal(["4 +30", "3 +33", "2 +36", "1 +39", "0 +42"], counted.Distinct());
            Assert.Equal("2,042", Widgets.Instance.Get<CashWidget>(WidgetType.W_Cash)!.val.Content);
            session.WaitForHome();
        });

        _computer.Play(session =>
        {
            session.Game.EnterGame();
            // Read in a new session, so these are saved values: 2,000 coins at the start plus 42,
            // paid once.
            Assert.Equal((3, 2042, 2, 5), (Info.levelInfo.level, Purse.cash, Purse.star, Purse.cake));
        });
    }

    [Fact]
    public void AWinsTitleStaysWhileItsAwardsFlyAndLeavesOnceTheyLand() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        session.StartLevel(2);
        session.Win(movesLeft: 1);
        var screen = session.Game.World.FindComponent<UILevelComplete>()!;

        List<string> seen = [];
        session.Game.RunUntil(() =>
        {
            // The screen's end is the end of the loop, and it is tested first because the samples
            // below read the screen's parts.
            if (!screen.IsAlive)
                return true;
            var top = UIManager.Instance.Group[UILayerNames.Top].Transform;
            // The star counts as flying while it hangs under the top layer rather than in its
            // place on the screen.
            var flying = screen.actionIcon.IsAlive && screen.actionIcon.Transform.Parent == top;
            var title = screen.aeWellDone.IsAt(ActionElement.KeyExit) ? "title leaving" : "title shown";
            seen.Add(flying ? $"star flying, {title}" : title);
            screen.OnClick();
            return false;
        });

        Assert.Contains("star flying, title shown", seen);
        Assert.DoesNotContain("star flying, title leaving", seen);
        Assert.Equal("title leaving", seen[^1]);
        session.WaitForHome();
    });

    [Fact]
    public void AfterTheLastLevelIsWonTheHomeSaysThatAllLevelsAreDone() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        StartSteps.PassTheLastHomeLessons();
        StartSteps.PassTheGuidedStories();
        var last = LevelDataManager.Instance.MaxLevel;
        session.StartLevel(last);
        session.Win(movesLeft: 0);
        var screen = session.Game.World.FindComponent<UILevelComplete>()!;
        session.Game.RunUntil(() =>
        {
            // The screen can be gone before the scene type turns to Home, so it is tapped only
            // while it lives.
            screen.IfAlive()?.OnClick();
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForHome();
        Assert.Equal(last + 1, Info.levelInfo.level);

        // A win this far in asks for a rating first.
        session.WaitForPopup<PopupEvaluate>();
        session.Game.Click("PopupEvaluate(Clone)/Later");
        session.ClaimTheDailyReward();
        session.CloseTheActivityIntroductions();

        // The saved level is now one past the last, so Play opens the closing popup instead of a
        // start popup.
        session.Game.Click("Main/Play");
        session.WaitForPopup<PopupAllLevelComplete>();
    });

    [Fact]
    public void MoreMovesCostMoreEachTimeAndACoinTooFewOpensTheShop() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        session.StartLevel(2);
        // Brings the purse to exactly 3,699. Three purchases take 2,500 and leave 1,199, one coin
        // short of the fourth price of 1,200.
        Earn(600 + 700 + 1200 + 1199 - Purse.cash);
        foreach (var (price, shown, bonusPieces) in new[] { (600, "600", 0), (700, "700", 1), (1200, "1,200", 2) })
        {
            var coins = Purse.cash;
            // Running out sets one move and makes it. From the second round on, 5 moves are left
            // over, so 1 - 5 = -4 is added first.
            Assert.Equal(shown, session.RunOutOfMoves().numLb.Content);
            // Counted after the last move, which can itself make or use up special pieces.
            var specials = CountSpecials();
            session.ClickTwice(BuyMoves);
            // Leave is clicked right after the purchase and must do nothing. A purchase taken
            // twice would show as 10 moves and a doubled price.
            session.Game.Click("Content/Leave/Button");
            session.Game.RunFor(5);
            Assert.Equal((coins - price, 5), (Purse.cash, Running.Services.stepsService.StepLeft));
            Assert.Equal(specials + bonusPieces, CountSpecials());
        }

        session.RunOutOfMoves();
        session.ClickTwice(BuyMoves);
        session.WaitForPopup<PopupShop>();
        // The missing coin arrives while the shop is open. Closing it must bring back the same
        // offer at the same price, and buying then empties the purse.
        Earn(1);
        session.Game.Click("Close");
        Assert.Equal("1,200", session.WaitForPopup<PopupStepOver>().numLb.Content);
        session.Game.Click(BuyMoves);
        session.WaitForBoard();
        Assert.Equal((0, 5), (Purse.cash, Running.Services.stepsService.StepLeft));

        static int CountSpecials() =>
            Running.Contexts.Slots.Cells.Count(cell => cell.Piece is { } piece && Running.Services.itemService.IsProp(piece));
    });

    [Fact]
    public void EachLossCostsACakeAndTheFourthRecommendsABooster() => _computer.Play(session =>
    {
        session.Game.EnterGame();
        Info.tutorialInfo.OnTutorialCompleted(Kestal.Tutorial.Tutorial.MatchEnterBase);
        // Init runs after the lesson is marked as completed, so it starts from a record that
        // already has it.
        TutorialMgr.Instance.Init();
        session.StartLevel(CommonConfig.Unlock_Level_Bomb_Hor);
        UserDataService.AddAndSaveForTutorial(MatchBringType.Color, 1);
        for (var losses = 1; losses <= 4; losses++)
        {
            // Set again in each round, because Play belongs to the match that PressPlay has just
            // started.
            Play.data.level.bomb.Value = MatchBringType.Color;
            session.SetCakes(3);
            session.Lose();
            // The cakes are put back to 3 before each loss, so 2 means that exactly one was taken,
            // while the failures add up from 1 to 4.
            Assert.Equal((2, losses), (Purse.cake, Info.levelInfo.failedCount));
            if (losses == 4)
            {
                session.WaitForPopup<PopupRecommendBomb>();
                session.ClickTwice("Use/Button");
            }

            // Slot 1 is the Color booster. It comes selected only after the fourth loss, when the
            // recommendation was accepted.
            Assert.Equal([false, losses == 4, false], ChoicesOn(session.WaitForPopup<PopupTryAgain>()));
            Assert.Single(Popups.Instance.stack);
            session.PressPlay();
        }

        Assert.Equal([MatchBringType.Color], Brought);
    });

    [Fact]
    public void LeavingAsksFirstAndClosingTheWindowRecordsThePlayOnce()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.StartLevel(2);
            session.Move(leaving: 9);
            AskToLeave(session);
            session.ClickTwice("Content/Continue/Button");
            AskToLeave(session);
            session.ClickTwice("Content/Leave/Button");
            session.WaitForPopup<PopupTryAgain>();
            session.ClickTwice("Close");
            session.WaitForHome();
            Assert.Equal(1, Info.levelInfo.failedCount);
            session.SetCakes(3);

            session.StartLevel(2);
            // The session ends here in mid-level, with one move made and neither a win nor a loss
            // reached.
            session.Move(leaving: 9);
        });

        // The first restart must find the abandoned play recorded: failures 1 + 1 = 2 and cakes 3
        // - 1 = 2. The second must find the same, or the loss was recorded again.
        for (var restart = 0; restart < 2; restart++)
        {
            _computer.Play(session =>
            {
                session.Game.EnterGame();
                Assert.Equal((2, 2), (Info.levelInfo.failedCount, Purse.cake));
            });
        }

        static void AskToLeave(Session session)
        {
            // Lets the popup before it finish closing, as the board alone may already count as
            // ready.
            session.Game.RunFor(1);
            session.WaitForBoard();
            session.Game.Click("GameOption/Root/Toggle");
            session.Game.RunFor(0.3f);
            session.Game.Click("GameOption/Root/Leave");
            session.WaitForPopup<PopupGameExit>();
        }
    }

    [Fact]
    public void ALevelTriedOutsideThePlayersOwnPlayStartsNoLessonOfTheLevelWhoseNumberItBears() => _computer.Play(session =>
    {
        // A level drawn in the editor or given on the command line takes the number 1, the first lesson's level, whatever its board.
        session.Game.EnterGame();
        var tried = MatchDebugController.Open(LevelSketch.Parse("R G B R\nB Y L G\nR G Y Y", refill: false));
        session.Game.RunUntil(() => tried.ZentiMatch.state != MatchState.Empty && tried.ZentiMatch.Contexts.game.isStable);
        // Gives a lesson time to begin, without which the checks below could pass too early.
        session.Game.RunFor(3);

        Assert.False(TutorialMgr.Instance.IsAnyCaseOn);
        Assert.False(TutorialMgr.Instance.IsTaskLevelOneOn);
    });

    /// <summary>
    /// Lists the slots from left to right as the popup holds them, and is read only when compared.
    /// It serves the start popup and the try-again popup alike.
    /// </summary>
    private static IEnumerable<bool> ChoicesOn(BoosterPopup popup) =>
        popup.SceneObject.GetComponentsInChildren<PropSelectItem>().Select(slot => slot.IsSelected);
}
