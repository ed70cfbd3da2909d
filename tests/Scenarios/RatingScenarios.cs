/*
 * Wins levels at home and answers the rating prompt that follows, to check which page an answer
 * opens and how long it keeps the prompt away. WinAtHome brings the player back home after a win,
 * NextPrompt clears other popups until the prompt shows or home stays quiet, and Skip moves the
 * host's clock. The order matters: the prompt needs both enough hours since the last answer and a
 * new win, so the test varies one while the other holds.
 */
using Kestal.Activities;
using Kestal.Screens;
using Kestal.Shop;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>The rating prompt that a win at level 20 brings home, answered each way with the pointer.</summary>
public sealed class RatingScenarios : IDisposable
{
    private const int PromptLevel = 20;
    private const string Popup = "PopupEvaluate(Clone)";

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void EachAnswerOpensItsPageAndKeepsThePromptAwayForItsHoursAndUntilAnotherWin()
    {
        var answers = _computer.Play(session =>
        {
            // A player of the prompt's level is past the lessons and the stories that home opens the book for.
            session.Game.EnterGame();
            StartSteps.PassTheLastHomeLessons();
            StartSteps.PassTheGuidedStories();
            session.WaitForHome();
            // The hours are how long the answer keeps the prompt away. Zero stars means that no
            // star is clicked before the button.
            foreach (var (stars, button, hours) in new[] { (3, "Rate", 300), (4, "Rate", 300), (2, "Later", 23), (0, "No", 168) })
            {
                WinAtHome(session);
                Assert.NotNull(NextPrompt(session));
                if (stars > 0)
                    session.Game.Click($"{Popup}/Stars/S{stars}");
                session.Game.RunFor(0.5f);
                // Counted before the click, so that skipping this many leaves just the pages which
                // this answer opened.
                var pages = session.Game.Host.Opened.Count;
                session.Game.Click($"{Popup}/{button}");
                session.Game.RunUntil(() => session.Game.World.Find(Popup) is null);
                var opened = session.Game.Host.Opened.Skip(pages).Select(page => page.Scheme == "mailto" ? "mail" : page.AbsolutePath);
                Console.WriteLine($"{stars} {button} [{string.Join(' ', opened)}]");
                Assert.Null(NextPrompt(session));

                // A win one hour before the wait ends must bring no prompt. The 2 hours skipped
                // after it pass the limit, so for 300 hours the wins fall at about 299 and 301,
                // and the next round's win brings the prompt.
                Skip(session, hours - 1);
                WinAtHome(session);
                Assert.Null(NextPrompt(session));
                Skip(session, 2);
            }
        });
        Assert.Equal(["3 Rate [mail]", "4 Rate [/rate]", "2 Later []", "0 No []"], answers.Trim().Split('\n'));

        _computer.Play(session =>
        {
            // The hours alone are not enough: home stays quiet after 1000 of them until the win
            // below.
            Skip(session, 1000);
            session.Game.EnterGame();
            session.WaitForHome();
            Assert.Null(NextPrompt(session));
            WinAtHome(session);
            Assert.NotNull(NextPrompt(session));
        });
    }

    private static void Skip(Session session, int hours) => session.Game.Host.Time.Skip(TimeSpan.FromHours(hours));

    /// <summary>Wins a level of the prompt's level, and comes home from the screen that celebrates it.</summary>
    private static void WinAtHome(Session session)
    {
        session.SetCakes(5);
        session.StartLevel(PromptLevel);
        session.Win(movesLeft: 2);
        // The condition also acts: it clicks the completion screen at each check until the scene
        // is home, and does nothing while that screen doesn't exist yet.
        session.Game.RunUntil(() =>
        {
            session.Game.World.FindComponent<UILevelComplete>()?.OnClick();
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForHome();
    }

    /// <summary>Claims the daily reward if it comes, and answers the rating prompt once it shows, or null when home is quiet.</summary>
    private static PopupEvaluate? NextPrompt(Session session)
    {
        // Counts seconds in a row without a popup. Closing another popup sets the count back to 0,
        // so null means three quiet seconds after the last one.
        for (var quiet = 0; quiet < 3;)
        {
            session.Game.RunFor(1);
            switch (Popups.Instance.topPopup?.SceneObject)
            {
                case null:
                    quiet++;
                    break;
                case { } popup when popup.GetComponent<PopupEvaluate>() is { } prompt:
                    // The prompt is returned still open, so the caller must answer it.
                    return prompt;
                case { } popup when popup.GetComponent<PopupDailyReward>() is not null:
                    session.ClaimTheDailyReward();
                    quiet = 0;
                    break;
                case { } popup when popup.GetComponent<ActivityPopup>() is not null:
                    session.CloseTheActivityIntroductions();
                    quiet = 0;
                    break;
                case { } popup:
                    // Without this failure an unexpected popup would keep the loop going for ever,
                    // since the quiet count rises only when nothing is open.
                    Assert.Fail($"{popup.Name} opened at home");
                    break;
            }
        }

        return null;
    }
}
