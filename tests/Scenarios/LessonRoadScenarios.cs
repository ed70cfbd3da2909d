using Kestal.Activities;
using Kestal.DevTools;
using Kestal.Dress;
using Kestal.Shop;
using Kestal.Tasks;
using Kestal.Tutorial;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;
using static Kestal.Tests.Scenarios.ShopSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>A new player's way through the lessons of home, the wardrobe and the story book, with the pointer and keys alone.</summary>
public sealed class LessonRoadScenarios : IDisposable
{
    private const float TapEverySeconds = 0.5f;
    private const float LessonSeconds = 300;
    private const string PlayerName = "Mira";
    private const float NextLineSeconds = 3;
    private const float TaskStartsWithin = 5;
    private const float QuietHomeSeconds = 2;
    private const float BookOpensWithin = 4;
    private const string Claim = "PopupStory2(Clone)/Book/Awards/StoryAwards(Clone)/Claim";
    private const string Start = "PopupStory2(Clone)/Book/Requires/StoryRequires(Clone)/Do/Start";
    private const string FirstDress = TutorialPaths.ClothersPage + "/MainContent/Right/DressTable/Viewport/Content/ClothCategory_0/Clothers/ClothItem_0";

    private readonly Installation _computer = new();

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ANewPlayerIsLedByPointerThroughEveryLessonOfHomeTheWardrobeAndTheBookWithHerRecordUploadedOnlyPastTheForcedOnes()
    {
        var printed = _computer.Play(static session =>
        {
            var game = session.Game;
            game.EnterGame(withHomeLessons: true);
            Step(session, "opening");

            Follow(session, () => Lessons.IsCaseCompleted(100) && !Lessons.IsAnyCaseOn);
            Step(session, "100");
            game.Click(FirstDress);
            game.RunFor(1);
            game.Click(TutorialPaths.ClothersPage + "/MainContent/Bar/Wear");
            game.WaitForHome();

            // The first level: followed to its board, given up once, and then won.
            Follow(session, () => GameSceneManager.Instance.curSceneType == SceneType.Match);
            session.WaitForBoard();
            game.FollowTheLesson();
            Lose(session);
            Step(session, "lost");
            Follow(session, () => GameSceneManager.Instance.curSceneType == SceneType.Match);
            session.WaitForBoard();
            game.FollowTheLesson();
            Win(session);
            Step(session, "won");

            // The task book flies in and opens the story book, whose cat asks for a name.
            Follow(session, () => Lessons.IsCaseCompleted(102) && Lessons.IsCaseOn(103));
            Step(session, "102");
            Follow(session, () => Lessons.IsCaseCompleted(103));
            Assert.Equal(PlayerName, Info.basicInfo.nick);

            // The cat's next line calls her by it.
            game.RunUntil(() => CatLine() is { } line && line.Contains(PlayerName, StringComparison.Ordinal), NextLineSeconds);
            Follow(session, () => !Lessons.IsCaseOn(103));
            Step(session, "103");

            // The first story's title and start, then the story.
            Follow(session, () => TaskManager.Instance.TaskContext?.Task is StoryTask);
            Step(session, "104");
            PlayTask<StoryTask>(session);
            Step(session, "story 1");
            session.OpenBook();
            Follow(session, () => TaskManager.Instance.TaskContext?.Task is StudyTask);
            Step(session, "105");
            PlayTask<StudyTask>(session);
            StartTheStory(session);
            Step(session, "106");
            PlayTask<StoryTask>(session);
            Step(session, "story 2");
            session.OpenBook();
            Follow(session, () => Lessons.IsCaseCompleted(108) && !Lessons.IsCaseOn(108));
            Step(session, "108");

            // The award claimed where the book's tip points, Tracy teaches composing in the wardrobe.
            game.Click(Claim);
            Follow(session, () => IsOnTop<PopupComposeResult>() || Lessons.IsCaseCompleted(109));
            game.RunUntil(() => !IsOnTop<PopupComposeResult>() || Lessons.Guide is { IsIntercepting: false, dialog.CurrentRig: not null });
            game.RunFor(1);
            if (IsOnTop<PopupComposeResult>())
                game.Click("PopUpComposeResult(Clone)/Close");
            Follow(session, () => Lessons.IsCaseCompleted(109) && !Lessons.IsAnyCaseOn);
            Step(session, "109");
            game.Click(TutorialPaths.ClothersPage + "/RootCompose/ToDress/Button");
            game.RunFor(2);
            game.Click(TutorialPaths.ClothersPage + "/MainContent/Back");

            // Composing learned, home opens the story book by itself, on the next story's text.
            game.RunUntil(() => TopScreen<UIStoryDesc>() is { IsClickable: true });
            game.Pointer.Click(TopScreen<UIStoryDesc>()!.SceneObject);
            game.RunUntil(() => IsBookAtRest);
            game.CloseTheStoryBook();
            OpenLevelPopup(session);

            // The first section's last stories, with levels won for their stars, up to the daily reward at its end.
            PlayTheBookOn(session, () => Lessons.IsCaseOn(TutorialMgr.RecallCase) || Lessons.IsTaskRecallCompleted);

            // The recall page's tip: a leftward swipe over home turns back to it.
            game.RunUntil(() => Lessons.curCaseOn is TaskRecall { nextStep: not null });
            game.RunFor(1);
            game.Pointer.Drag(new Vector2(Display.Size.X * 0.8f, Display.Size.Y / 2), new Vector2(Display.Size.X * 0.2f, Display.Size.Y / 2));
            game.RunUntil(() => Lessons.IsTaskRecallCompleted);
            Step(session, "110");
            game.Click("RecallPage(Clone)/Back");
            game.WaitForHome();
            CloseTheIntroductions(session);
            OpenLevelPopup(session);

            // Past the recall page's lesson the activities come. The second section's stories lead to the first story
            // dress-up, which explains itself; levels lost on the way are left and tried again, cakes bought with coins.
            Assert.NotEmpty(ActivityManager.Instance.GetAllActivities());
            PlayTheBookOn(session, () => Lessons.IsCaseCompleted(Tutorial.Tutorial.DynamicBase));
            Step(session, "400");
            OpenLevelPopup(session);

            // Past the forced lessons the record goes up, with them.
            session.WaitForUploads();
            Assert.True(session.ServerCopy!.tutorialInfo.IsCompleted(TutorialMgr.StoryTwoCase));
        });
        Assert.Equal(
            """
            opening:
            100: 100
            lost: 100
            won: 100 101
            102: 100 101 102
            103: 100 101 102 103
            104: 100 101 102 103 104
            story 1: 100 101 102 103 104
            105: 100 101 102 103 104 105
            106: 100 101 102 103 104 105 106
            story 2: 100 101 102 103 104 105 106
            108: 100 101 102 103 104 105 106 108
            109: 100 101 102 103 104 105 106 108 109
            reward: 100 101 102 103 104 105 106 107 108 109
            110: 100 101 102 103 104 105 106 107 108 109 110 111
            400: 100 101 102 103 104 105 106 107 108 109 110 111 400
            """, printed);
    }

    /// <summary>Makes the automatic player's poorest move until the moves run out, and leaves the level, which counts as a loss.</summary>
    private static void Lose(Session session)
    {
        var game = session.Game;
        while (!IsOnTop<PopupStepOver>())
        {
            Assert.False(Play.IsRecorded, "The level was won with the poorest moves.");
            var goals = Running.Services.collectService;
            MakeMove(session, new AI(Running.Contexts).GetAllInputs().MinBy(move => move.Result.Eliminates.Count(cell => goals.IsCollectable(cell.Piece)))!);
            game.RunUntil(() => IsOnTop<PopupStepOver>() || Running is { state: MatchState.Start, Contexts.game.isStable: true });
        }

        Leave(session);
    }

    /// <summary>Makes the automatic player's choice of move with the pointer until the level is won, and comes home.</summary>
    private static void Win(Session session) => Assert.True(PlayOut(session), "The level was lost.");

    /// <summary>Makes the automatic player's choice of move until the level stops, and comes home. Answers whether it was won.</summary>
    private static bool PlayOut(Session session)
    {
        var game = session.Game;
        while (!Play.IsRecorded && !IsOnTop<PopupStepOver>())
        {
            MakeMove(session, new AI(Running.Contexts).GetAllInputs()[0]);
            game.RunUntil(() => Play.IsRecorded || IsOnTop<PopupStepOver>() || Running is { state: MatchState.Start, Contexts.game.isStable: true });
        }

        if (IsOnTop<PopupStepOver>())
        {
            Leave(session);
            return false;
        }

        game.RunUntil(() =>
        {
            if (game.World.Find("UILevelComplete(Clone)") is { } screen && PointerDriver.CanReach(screen))
                game.Pointer.Click(screen);
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForHome();
        return true;
    }

    /// <summary>Leaves a level whose moves have run out, closing the offers that follow: to try again, or to bring a booster.</summary>
    private static void Leave(Session session)
    {
        var game = session.Game;
        game.RunFor(1);
        session.ClickTwice("Content/Leave/Button");
        game.RunUntil(() => Play.IsRecorded);
        var sinceTap = 0f;
        game.RunUntil(() =>
        {
            if ((sinceTap += GameDriver.Step) >= TapEverySeconds && CloseButtonOnTop() is { } close)
            {
                sinceTap = 0;
                game.Pointer.Click(close.Transform.ScreenCenter());
            }

            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForHome();
    }

    private static void MakeMove(Session session, AIInput move)
    {
        var from = ScreenPointOf(move.from);
        if (move.type == OperationType.Click)
        {
            session.Game.Pointer.Click(from);
            session.Game.Pointer.Click(from);
        }
        else
        {
            session.Game.Pointer.Drag(from, ScreenPointOf(move.to), frames: 4);
        }
    }

    private static Vector2 ScreenPointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(Running.Contexts.Slots[cell]!.position.pos).XY();

    /// <summary>Opens the book and starts its story as the lessons show, first earning in levels the stars it asks for.</summary>
    private static void StartTheStory(Session session)
    {
        var game = session.Game;
        while (true)
        {
            session.OpenBook();
            Follow(session, () => IsStoryOn || IsOnTop<PopUpActionNotEnough>() || (!Lessons.IsAnyCaseOn && IsBookAtRest));
            if (!IsStoryOn && !IsOnTop<PopUpActionNotEnough>())
            {
                game.Click(Start);
                game.RunUntil(() => IsStoryOn || IsOnTop<PopUpActionNotEnough>());
            }

            if (IsStoryOn)
                return;

            game.Click("PopUpActionNotEnough(Clone)/Continue");
            game.CloseTheStoryBook();
            WinALevel(session);
        }
    }

    private static bool IsStoryOn => TaskManager.Instance.TaskContext?.Task is StoryTask;

    private static bool IsBookOpen => Popups.Instance.IsPopupOn(DailyTaskWidget.StoryPopupKey);

    private static bool IsBookAtRest =>
        Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.SceneObject.GetComponent<PopupStory>() is { IsAtRest: true };

    /// <summary>
    /// Plays on in the book as its tips show, until the condition holds: a claim, else an open requirement's card, else
    /// the start button; each task tapped through, and levels won for the stars that the book asks for.
    /// </summary>
    private static void PlayTheBookOn(Session session, Func<bool> until)
    {
        var game = session.Game;
        while (!until())
        {
            game.RunUntil(() => IsOnTop<PopupDailyReward>() || (Pages.Instance.IsIn(Pages.Main) && Widgets.Instance.WidgetData is { IsCommiting: false }));
            game.RunFor(BookOpensWithin);
            if (!IsBookOpen)
                CloseTheIntroductions(session);
            if (IsOnTop<PopupDailyReward>())
            {
                // The first section's end unlocks the daily sign-in and offers its reward, before the recall page's lesson.
                Console.WriteLine($"reward: {Learned}");
                session.ClaimTheDailyReward();
                continue;
            }

            session.OpenBook();
            Follow(session, () => IsOnTop<PopUpActionNotEnough>() || (!Lessons.IsAnyCaseOn && IsBookAtRest && TopScreen<UIStoryDesc>() is null) || !IsBookOpen);
            if (!IsBookOpen)
                continue;
            if (!IsOnTop<PopUpActionNotEnough>())
            {
                var book = Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)!.SceneObject;
                var card = book.GetComponentsInChildren<StoryRequireItem>().FirstOrDefault(each => each.actionArea.SceneObject.IsActiveInScene);
                if (game.World.Find(Claim) is { IsActiveInScene: true } claim)
                    game.Pointer.Click(claim);
                else if (card is not null)
                    game.Pointer.Click(card.SceneObject);
                else
                    game.Click(Start);

                // A claim closes the book; a card or the start begins a task, some after the book has closed.
                var waited = 0f;
                game.RunUntil(() => TaskManager.Instance.TaskContext is not null || IsOnTop<PopUpActionNotEnough>()
                    || (waited += GameDriver.Step) > TaskStartsWithin);
            }

            if (IsOnTop<PopUpActionNotEnough>())
            {
                game.Click("PopUpActionNotEnough(Clone)/Continue");
                game.CloseTheStoryBook();
                WinALevel(session);
            }
            else if (TaskManager.Instance.TaskContext is not null)
            {
                PlayTask(session);
            }
        }
    }

    /// <summary>
    /// Taps through the running story or study at a reader's pace, and waits for home. Where it asks for a look, the lesson
    /// is followed, a first dress put on and the look confirmed.
    /// </summary>
    private static void PlayTask(Session session)
    {
        var game = session.Game;
        var sinceTap = 0f;
        game.RunUntil(() =>
        {
            if ((sinceTap += GameDriver.Step) >= TapEverySeconds)
            {
                sinceTap = 0;
                if (game.World.FindComponent<UIDress>() is not { SceneObject.IsActiveInScene: true } page)
                    game.Pointer.Click(Display.Size / 2);
                else if (Lessons is { IsAnyCaseOn: true, IsGuideCreated: true, Guide.IsIntercepting: true })
                    game.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
                else
                    Dress(session, page);
            }

            return TaskManager.Instance.TaskContext is null;
        }, LessonSeconds);
        game.RunUntil(() => Pages.Instance.IsIn(Pages.Main) && Widgets.Instance.WidgetData is { IsCommiting: false });
    }

    private static void Dress(Session session, UIDress page)
    {
        var cards = page.Categories.SelectMany(category => category.ShownItems).ToList();
        if (!cards.Exists(card => card.IsSelected))
            session.Game.Pointer.Click(cards[0].Transform.ScreenCenter());
        else if (session.Game.World.Find("UIDress(Clone)/Bar/Confirm") is { IsActiveInScene: true } confirm)
            session.Game.Pointer.Click(confirm.Transform.ScreenCenter());
    }

    /// <summary>Closes by their close buttons the activities' introductions and offers, which home opens one after another.</summary>
    private static void CloseTheIntroductions(Session session)
    {
        var (quiet, sinceTap) = (0f, 0f);
        session.Game.RunUntil(() =>
        {
            if (!IsBookOpen && !IsOnTop<PopupDailyReward>() && CloseButtonOnTop() is { } close)
            {
                // A tap on the close button may land on a claim that covers the popup first.
                if ((sinceTap += GameDriver.Step) >= TapEverySeconds)
                {
                    sinceTap = 0;
                    session.Game.Pointer.Click(close.Transform.ScreenCenter());
                }

                quiet = 0;
            }
            else
            {
                quiet += GameDriver.Step;
            }

            return quiet >= QuietHomeSeconds;
        });
    }

    /// <summary>The way to put off the popup on top: its close button, or the rating prompt's "later".</summary>
    private static Button? CloseButtonOnTop() =>
        Popups.Instance.topPopup?.SceneObject.GetComponentsInChildren<Button>().FirstOrDefault(button => button.SceneObject.Name is "Close" or "Later");

    /// <summary>Nothing a lesson leaves behind keeps the level button from opening the level's popup.</summary>
    private static void OpenLevelPopup(Session session)
    {
        session.Game.RunFor(2);
        session.Game.Click("Main/Play");
        session.WaitForPopup<PopupEnterGame>();
        session.Game.Click("PopUpEnterGame(Clone)/MainContent/Close");
        session.Game.RunFor(1);
    }

    /// <summary>What the story page's cat says now, if it speaks.</summary>
    private static string? CatLine() =>
        Popups.Instance.PopupIsOn(DailyTaskWidget.StoryPopupKey)?.SceneObject.GetComponent<PopupStory>()?.StoryCat.Dialog is { IsShowed: true } dialog
            ? dialog.lbSentence.Label.Content
            : null;

    private static T? TopScreen<T>()
        where T : Component =>
        UIManager.Instance.Group[UILayerNames.Top].Transform.SceneObject.GetComponentInChildren<T>();

    private static bool IsOnTop<T>()
        where T : Component => Popups.Instance.topPopup?.GetComponent<T>() is not null;

    /// <summary>
    /// Plays the next level from the home page's level button, following its lesson, until it is won; cakes run short are
    /// bought with coins.
    /// </summary>
    private static void WinALevel(Session session)
    {
        var game = session.Game;
        var isWon = false;
        while (!isWon)
        {
            game.RunFor(1);
            if (!IsOnTop<PopupEnterGame>() && !IsOnTop<PopupEnergy>())
                game.Click("Main/Play");
            game.RunUntil(() => IsOnTop<PopupEnterGame>() || IsOnTop<PopupEnergy>());
            if (IsOnTop<PopupEnterGame>())
            {
                game.RunFor(1);
                game.FollowTheEntryLesson();
                session.ClickTwice("MainContent/Play/Button");
                game.RunUntil(() => IsOnTop<PopupEnergy>() || GameSceneManager.Instance.curSceneType == SceneType.Match);
            }

            if (IsOnTop<PopupEnergy>())
            {
                // A cake that comes back while the popup opens takes its buy button away; the popup is then only closed.
                game.RunFor(1);
                game.Click(EnergyReading.Now.IsEmpty ? "PopUpEnergy(Clone)/Footer/Buy" : "PopUpEnergy(Clone)/Close");
                game.RunUntil(() => !IsOnTop<PopupEnergy>());
                continue;
            }

            session.WaitForBoard();
            game.FollowTheLesson();
            isWon = PlayOut(session);
        }
    }

    /// <summary>Waits for a story or study of the kind to start, and plays it through.</summary>
    private static void PlayTask<T>(Session session)
        where T : Kestal.Tasks.Task
    {
        session.Game.RunUntil(() => TaskManager.Instance.TaskContext?.Task is T);
        PlayTask(session);
    }

    /// <summary>The lessons of home, the wardrobe and the story book that the record holds as learned.</summary>
    private static string Learned => string.Join(' ', Info.tutorialInfo.CompletedCases
        .Where(id => id is >= Tutorial.Tutorial.TaskBase and < Tutorial.Tutorial.LevelBase or >= Tutorial.Tutorial.DynamicBase).Order());

    /// <summary>
    /// What holds after each lesson: the record reaches the server only once the story book's forced lessons are over, and
    /// the daily reward and the activities wait for the last lessons.
    /// </summary>
    private static void Step(Session session, string passed)
    {
        Console.WriteLine($"{passed}: {Learned}".TrimEnd());
        if (!Lessons.IsForceUITaskOver)
            Assert.Null(session.ServerCopy);
        Assert.False(IsOnTop<PopupDailyReward>(), $"The daily reward was offered after {passed}.");

        // An ended lesson leaves no shade that swallows taps: only a lesson that is on may hold the screen.
        Assert.False(
            !Lessons.IsAnyCaseOn && Lessons is { IsGuideCreated: true, Guide: { SceneObject.IsActiveInScene: true, IsIntercepting: true } },
            $"After {passed} the guide swallowed taps with no lesson on.");
        if (!Lessons.IsTaskRecallCompleted)
            Assert.Empty(ActivityManager.Instance.GetAllActivities());
    }

    /// <summary>
    /// Does what the lesson on the screen asks, at a reader's pace, until the condition holds: taps the part that its guide
    /// leaves open, types a name where a field asks for one, and taps the shade where it only speaks.
    /// </summary>
    private static void Follow(Session session, Func<bool> until)
    {
        var game = session.Game;
        var sinceTap = 0f;
        var isOnHole = false;
        game.RunUntil(() =>
        {
            sinceTap += GameDriver.Step;
            if (sinceTap >= TapEverySeconds && !Lessons.IsAnyCaseOn && TopScreen<UIStoryDesc>() is { IsClickable: true } text)
            {
                sinceTap = 0;
                game.Pointer.Click(text.SceneObject);
            }
            else if (sinceTap >= TapEverySeconds && !Lessons.IsAnyCaseOn && IsBookOpen && !IsBookAtRest)
            {
                // The book's cat speaks while the book moves on by itself.
                sinceTap = 0;
                game.Pointer.Click(Display.Size / 2);
            }
            else if (sinceTap >= TapEverySeconds && Lessons.IsAnyCaseOn && Lessons is { IsGuideCreated: true, Guide.SceneObject.IsActiveInScene: true })
            {
                sinceTap = 0;
                var guide = Lessons.Guide;
                if (Popups.Instance.topPopup?.GetComponent<PopupName>() is { iptName.Content.Length: 0 } naming)
                {
                    game.Pointer.Click(naming.iptName.SceneObject);
                    game.Pointer.Type(PlayerName);
                    game.Pointer.Click(naming.btnSure.SceneObject);
                }
                else if (guide is { hole.SceneObject.IsActiveInScene: true, IsIntercepting: false } && (isOnHole = !isOnHole))
                    game.Pointer.Click(guide.hole.hole.ScreenCenter());
                else
                    game.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
            }

            return until();
        }, LessonSeconds);
    }
}
