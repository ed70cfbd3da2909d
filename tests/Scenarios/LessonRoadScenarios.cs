using Kestal.DevTools;
using Kestal.Tasks;
using Kestal.Tutorial;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>A new player's way through every lesson of home, the wardrobe and the story book, with the pointer and keys alone.</summary>
public sealed class LessonRoadScenarios : IDisposable
{
    private const float TapEverySeconds = 0.5f;
    private const float LessonSeconds = 300;
    private const string PlayerName = "Mira";
    private const string FirstDress = TutorialPaths.ClothersPage + "/MainContent/Right/DressTable/Viewport/Content/ClothCategory_0/Clothers/ClothItem_0";

    private readonly Installation _computer = new();

    private static TutorialMgr Lessons => TutorialMgr.Instance;

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ANewPlayerIsLedThroughEveryLessonByPointerAndEachLeavesTheLevelButtonFree()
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
            Step(session, "home");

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
            Follow(session, () => Lessons.IsCaseCompleted(103) && !Lessons.IsCaseOn(103));
            Step(session, "103");
            Console.WriteLine($"name {Info.basicInfo.nick}");
        });
        Console.WriteLine(printed);
    }

    /// <summary>Makes the automatic player's poorest move until the moves run out, and leaves the level, which counts as a loss.</summary>
    private static void Lose(Session session)
    {
        var game = session.Game;
        while (Popups.Instance.topPopup?.GetComponent<PopupStepOver>() is null)
        {
            Assert.False(Play.IsRecorded, "The level was won with the poorest moves.");
            var goals = Running.Services.collectService;
            MakeMove(session, new AI(Running.Contexts).GetAllInputs().MinBy(move => move.Result.Eliminates.Count(cell => goals.IsCollectable(cell.Piece)))!);
            game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupStepOver>() is not null
                || Running is { state: MatchState.Start, Contexts.game.isStable: true });
        }

        game.RunFor(1);
        game.Click("Content/Leave/Button");
        game.RunUntil(() => Play.IsRecorded);
        session.WaitForPopup<PopupTryAgain>();
        game.Click("Close");
        session.WaitForHome();
    }

    /// <summary>Makes the automatic player's choice of move with the pointer until the level is won, and comes home.</summary>
    private static void Win(Session session)
    {
        var game = session.Game;
        while (!Play.IsRecorded)
        {
            MakeMove(session, new AI(Running.Contexts).GetAllInputs()[0]);
            game.RunUntil(() => Play.IsRecorded || Running is { state: MatchState.Start, Contexts.game.isStable: true });
        }

        Assert.Equal(GameResult.Success, Play.result);
        game.RunUntil(() =>
        {
            if (game.World.Find("UILevelComplete(Clone)") is { } screen && PointerDriver.CanReach(screen))
                game.Pointer.Click(screen);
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

    private static void Step(Session session, string name) =>
        Console.WriteLine($"{name}: learned {string.Join(' ', Info.tutorialInfo.CompletedCases.Order())}; on {Lessons.curCaseOn.IfAlive()?.caseIndex}; uploaded {session.ServerCopy is not null}; scene {GameSceneManager.Instance.curSceneType}; option {session.Game.World.Find("GameOption/Root/Toggle") is not null}; lesson {Lessons.curCaseOn.IfAlive()?.GetType().Name}");

    /// <summary>
    /// Does what the lesson on the screen asks, at a reader's pace, until the condition holds: taps the part that its guide
    /// leaves open, types a name where a field asks for one, and taps the shade where it only speaks.
    /// </summary>
    private static void Follow(Session session, Func<bool> until)
    {
        var game = session.Game;
        var sinceTap = 0f;
        game.RunUntil(() =>
        {
            sinceTap += GameDriver.Step;
            if (sinceTap >= TapEverySeconds && Lessons.IsAnyCaseOn && Lessons is { IsGuideCreated: true, Guide.SceneObject.IsActiveInScene: true })
            {
                sinceTap = 0;
                var guide = Lessons.Guide;
                if (Popups.Instance.topPopup?.GetComponent<PopupName>() is { iptName.Content.Length: 0 } naming)
                {
                    game.Pointer.Click(naming.iptName.SceneObject);
                    game.Pointer.Type(PlayerName);
                    game.Pointer.Click(naming.btnSure.SceneObject);
                }
                else if (guide is { hole.SceneObject.IsActiveInScene: true, IsIntercepting: false })
                    game.Pointer.Click(guide.hole.hole.ScreenCenter());
                else
                    game.Pointer.Click(new Vector2(Display.Size.X / 2, 8));
            }

            return until();
        }, LessonSeconds);
    }
}
