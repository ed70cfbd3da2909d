/*
 * Plays two sessions on one installation. The first edits the saved player: level 2, 9 stars, and
 * no completed mark for cases 105 to 109. The second loads that save and goes by pointer through
 * two stories, the study between them, the award and the compose page. Guided steps first poll
 * until the guide accepts a tap, so the steps must keep the order in which the lessons arrive.
 * What the second session prints is returned by Play and compared with the expected case ids.
 */
using Kestal.Tasks;
using Kestal.Tutorial;

namespace Kestal.Tests.Scenarios;

/// <summary>The story book's lessons of the first section and composing, played with the pointer from a player past the home lessons.</summary>
public sealed class BookLessonScenarios : IDisposable
{
    private const string Wardrobe = "Widget/Clothers/Main/Button";
    private const string Page = "PopupStory2(Clone)/Book";
    private const string Start = Page + "/Requires/StoryRequires(Clone)/Do/Start";
    private const string ArtCard = Page + "/Requires/StoryRequires(Clone)/Cards/StoryRequireItem_Art";
    private const string Claim = Page + "/Awards/StoryAwards(Clone)/Claim";
    private const float TaskSeconds = 300;
    private const int LevelReached = 2;
    private const int StarsWon = 9;
    /// <summary>
    /// Both ends count: ids 105 to 109 are taken out of the completed cases, and 105 is also the
    /// lower bound of the ids printed at the end.
    /// </summary>
    private const int FirstBookLesson = 105;
    private const int LastComposeLesson = 109;

    /// <summary>
    /// Both sessions share it, which is how the edited progress reaches the second one; xUnit
    /// builds the class anew for each test.
    /// </summary>
    private readonly Installation _computer = new();

    private static UserInfo Info => UserDataReader.Info;

    /// <summary>
    /// The patterns fail on null, so this can be polled before the tutorial manager or its guide
    /// exists.
    /// </summary>
    private static bool IsWaitingForTheTap =>
        TutorialMgr.Instance is { IsGuideCreated: true, Guide: { hole.SceneObject.IsActive: true, IsIntercepting: false } };

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void TheStudyTheSecondStoryItsAwardAndComposingAreTaughtOneTapAtATimeAndLeaveTheLevelButtonFree()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            session.Game.WaitForHome();
            (Info.levelInfo.level, Info.packageInfo.star) = (LevelReached, StarsWon);

            // Past the home lessons, but not the book's.
            Info.tutorialInfo.CompletedCases.RemoveAll(id => id is >= FirstBookLesson and <= LastComposeLesson);
            // The second session starts from what is stored, so unsaved edits would not reach it.
            UserDataService.Save();
        });

        var learned = _computer.Play(session =>
        {
            var game = session.Game;
            game.EnterGame(withHomeLessons: true);
            game.WaitForHome();
            session.CloseTheActivityIntroductions();

            // The first story waits at its start, which the study's lesson leaves free.
            OpenLevelPopup(session);
            session.OpenBook();
            game.Click(Start);
            PlayTask<StoryTask>(session);

            // The story's text goes at a tap on the shade; the cards come, and Diz points at art.
            session.OpenBook();
            // A tap sent before the screen is clickable would not dismiss the text, and the later
            // steps would wait for a guide that cannot come.
            game.RunUntil(() => TopScreen<UIStoryDesc>() is { IsClickable: true });
            TapAnywhere(session);
            game.RunUntil(() => IsWaitingForTheTap);
            TapAnywhere(session);
            game.RunUntil(() => IsWaitingForTheTap);
            game.Click(ArtCard);
            PlayTask<StudyTask>(session);

            session.OpenBook();
            game.RunUntil(() => IsWaitingForTheTap);
            game.Click(Start);
            PlayTask<StoryTask>(session);

            // The award's three lines, then the claim, which an arrow shows.
            session.OpenBook();
            for (var line = 0; line < 3; line++)
            {
                game.RunUntil(() => IsWaitingForTheTap);
                TapAnywhere(session);
            }

            game.Click(Claim);
            game.RunUntil(() => !Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) && Pages.Instance.IsIn(Pages.Main));
            game.RunFor(3);
            // Case 109 may have begun by now, with its guide over home; the level button is tried
            // only when it has not.
            if (!TutorialMgr.Instance.IsCaseOn(LastComposeLesson))
                OpenLevelPopup(session);

            game.RunUntil(() => IsWaitingForTheTap);
            game.Click(Wardrobe);
            game.RunUntil(() => IsWaitingForTheTap);
            game.Click(TutorialPaths.ShowComposeButton);
            game.RunUntil(() => IsWaitingForTheTap);
            TapAnywhere(session);
            game.RunUntil(() => IsWaitingForTheTap);
            // The click goes to the card's parent object, so it is found through the card's
            // transform and not by a path.
            game.Pointer.Click(game.World.Find(TutorialPaths.FirstComposeCard)!.Transform.Parent!.SceneObject);
            game.RunUntil(() => IsWaitingForTheTap);
            game.Click(TutorialPaths.ComposeButton);
            // Unlike the usual wait, this one asks for the result popup on top and a dialog rig,
            // and does not require an active hole.
            game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<Kestal.Dress.PopupComposeResult>() is not null
                && TutorialMgr.Instance.Guide is { IsIntercepting: false, dialog.CurrentRig: not null });
            game.RunFor(1);
            game.Click("PopUpComposeResult(Clone)/Close");
            game.RunUntil(() => IsWaitingForTheTap);
            TapAnywhere(session);
            game.RunFor(1);
            Assert.False(TutorialMgr.Instance.IsAnyCaseOn);
            game.Click(TutorialPaths.ClothersPage + "/RootCompose/ToDress/Button");
            game.RunFor(2);
            game.Click(TutorialPaths.ClothersPage + "/MainContent/Back");
            game.RunUntil(() => Pages.Instance.IsIn(Pages.Main));

            // Composing learned, home opens the story book by itself, once.
            game.RunUntil(() => TopScreen<UIStoryDesc>() is { IsClickable: true });
            game.Pointer.Click(TopScreen<UIStoryDesc>()!.SceneObject);
            // While the popup is absent the chain yields null, and comparing with true turns that
            // into another round of waiting.
            game.RunUntil(() => Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.SceneObject
                .RequireComponent<PopupStory>().IsAtRest == true);
            game.CloseTheStoryBook();
            OpenLevelPopup(session);

            // Sorted, so the order of completion does not matter: 109, 3, 105 would print as "105
            // 109". Id 107 is missing from the expected text, so the test also fails if that case
            // gets completed.
            Console.WriteLine(string.Join(" ", Info.tutorialInfo.CompletedCases.Where(id => id >= FirstBookLesson && id < 200).Order()));
        });

        // The tips stay until the second section; the others are learned.
        Assert.Equal("105 106 108 109", learned.Trim());
    }

    private static void TapAnywhere(Session session) => session.Game.Pointer.Click(Display.Size / 2);

    /// <summary>Nothing a lesson leaves behind keeps the level button from opening the level's popup.</summary>
    private static void OpenLevelPopup(Session session)
    {
        // Right after a task or a lesson the book may still be closing, so both the popup and the
        // page are checked before the click.
        session.Game.RunUntil(() => !Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey) && Pages.Instance.IsIn(Pages.Main));
        session.Game.RunFor(2);
        session.Game.Click("Main/Play");
        session.WaitForPopup<PopupEnterGame>();
        // Closed again so that the caller goes on from a plain home page.
        session.Game.Click("PopUpEnterGame(Clone)/MainContent/Close");
        session.Game.RunFor(1);
    }

    private static void PlayTask<T>(Session session)
        where T : Kestal.Tasks.Task
    {
        // Waiting for the type proves that the click before started the expected kind of task;
        // another kind never meets the condition.
        session.Game.RunUntil(() => TaskManager.Instance.TaskContext?.Task is T);
        session.Game.TapThroughTask(TaskSeconds);
        // The commit has to be over as well as the page change, and missing widget data counts as
        // not ready.
        session.Game.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && Widgets.Instance.WidgetData is { IsCommiting: false });
    }

    /// <summary>
    /// Searches only below the top layer and gives null when nothing is there, which lets callers
    /// poll it with a pattern.
    /// </summary>
    private static T? TopScreen<T>()
        where T : Component =>
        UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<T>();
}
