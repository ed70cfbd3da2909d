/*
 * Plays one new player through two starts of the same Installation and compares the line of
 * progress that each prints. The first start wins three levels, claims the daily reward, gives up
 * the fourth level and buys coins; the second only enters and looks. WinNextLevel and
 * GiveUpNextLevel share OpenNextLevel and MakeMove, begin on the home screen and wait for it again
 * at the end, so that the steps can follow one another.
 */
using Kestal.DevTools;
using Kestal.Shop;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;
using static Kestal.Tests.Scenarios.ShopSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>A new player's first hour, played with the pointer alone: nothing is set behind the game's back.</summary>
public sealed class WholeGameScenarios : IDisposable
{
    private const int LevelsWon = 3;
    private const int FirstDayCoins = 100;

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ANewPlayerWinsThreeLevelsLosesOneBuysCoinsAndFindsItAllAgainAfterARestart()
    {
        var progress = _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.WaitForHome();
            for (var level = 1; level <= LevelsWon; level++)
            {
                // The daily reward and the activities come once the last lessons of home and the stories that home opens
                // the book for are behind the player.
                if (level == LevelsWon)
                {
                    StartSteps.PassTheLastHomeLessons();
                    StartSteps.PassTheGuidedStories();
                }

                WinNextLevel(session);
            }

            // Each won level finishes its own lesson, so after 3 wins the records 200, 201 and 202
            // are complete.
            Assert.All(Enumerable.Range(0, LevelsWon), lesson => Assert.True(Info.tutorialInfo.IsCompleted(200 + lesson)));
            Assert.Equal(FirstDayCoins, session.ClaimTheDailyReward());
            Assert.Equal(1, UserDataReader.sign_curr_week_count);
            session.CloseTheActivityIntroductions();

            GiveUpNextLevel(session);
            // Three wins put the player on level 4; giving it up keeps the level and counts one
            // failure.
            Assert.Equal((LevelsWon + 1, 1), (Info.levelInfo.level, Info.levelInfo.failedCount));

            var coins = Purse.cash;
            session.Game.Click(CoinCounter);
            session.WaitForPopup<PopupShop>();
            session.Game.Click(FirstPack);
            Assert.Equal("Thank you!", session.AnswerPayment("Ok"));
            // The order may still be open when the payment is answered, so the coins are compared
            // only once no order is left.
            session.Game.RunUntil(() => session.OpenOrders.Count == 0);
            Assert.Equal(coins + FirstPackCoins, Purse.cash);
            // Progress is printed with no popup left and a little time passed, so that a settled
            // state is compared.
            session.Game.RunUntil(() => !Popups.Instance.HasPopup);
            session.Game.RunFor(1);
            Console.WriteLine(Progress);
        });

        var again = _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.WaitForHome();
            session.Game.RunFor(2);
            // A reward or an introduction already dealt with must not come back, so home stays
            // without a popup after running on for a while.
            Assert.False(Popups.Instance.HasPopup);
            Console.WriteLine(Progress);
        });
        Assert.Equal(progress, again);
        Assert.StartsWith($"level {LevelsWon + 1}", progress, StringComparison.Ordinal);
    }

    private static void OpenNextLevel(Session session)
    {
        session.Game.CloseTheStoryBook();
        session.Game.Click("Main/Play");
        session.WaitForPopup<PopupEnterGame>();
        session.Game.Click("MainContent/Play/Button");
        session.WaitForBoard();
    }

    /// <summary>Follows the level's lesson, then makes the automatic player's choice of move with the pointer, until it is won.</summary>
    private static void WinNextLevel(Session session)
    {
        OpenNextLevel(session);
        session.Game.FollowTheLesson();
        while (!Play.IsRecorded)
            MakeMove(session);

        Assert.Equal(GameResult.Success, Play.result);
        // The screen of the won level may not be within reach at once, so it is tapped in
        // whichever check finds it reachable, until the scene is Home.
        session.Game.RunUntil(() =>
        {
            if (session.Game.World.Find("UILevelComplete(Clone)") is { } screen && PointerDriver.CanReach(screen))
                session.Game.Pointer.Click(screen);
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForHome();
    }

    /// <summary>Leaves after its lesson and a move, when leaving costs a cake.</summary>
    private static void GiveUpNextLevel(Session session)
    {
        OpenNextLevel(session);
        session.Game.FollowTheLesson();
        MakeMove(session);
        session.Game.Click("GameOption/Root/Toggle");
        session.Game.RunFor(0.3f);
        session.Game.Click("GameOption/Root/Leave");
        session.WaitForPopup<PopupGameExit>();
        session.Game.Click("Content/Leave/Button");
        session.WaitForPopup<PopupTryAgain>();
        session.Game.Click("Close");
        session.WaitForHome();
    }

    private static void MakeMove(Session session)
    {
        // The first input of the automatic player is taken, so a board that offers none would
        // throw here.
        var move = new AI(Running.Contexts).GetAllInputs()[0];
        var from = ScreenPointOf(move.from);
        // A move of the type Click takes two clicks on the same cell; other moves are dragged from
        // cell to cell.
        if (move.type == OperationType.Click)
        {
            session.Game.Pointer.Click(from);
            session.Game.Pointer.Click(from);
        }
        else
        {
            session.Game.Pointer.Drag(from, ScreenPointOf(move.to), frames: 4);
        }

        // A move that ends the level may leave no running match to become stable, so a recorded
        // result ends the wait as well.
        session.Game.RunUntil(() => Play.IsRecorded || Running is { state: MatchState.Start, Contexts.game.isStable: true });
    }

    private static Vector2 ScreenPointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(Running.Contexts.Slots[cell]!.position.pos).XY();
}
