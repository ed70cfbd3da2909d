using Kestal.Core;
using Kestal.Match;
using Kestal.Player;
using Kestal.Tutorial;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>The lessons as a player meets them: the first swap, a special piece's picture, the tools, the areas of the gateways and the hat.</summary>
public sealed class LessonShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("lesson-first-swap", game => Play(game, 1)),
        new("lesson-first-goal", game =>
        {
            Swap(game, (4, 4), (4, 3));
            game.RunUntil(IsShowingWords);
            game.RunFor(1);
        }),
        new("lesson-striped-piece", game => MakeNewPiece(game, 2)),
        new("lesson-butterfly", game => MakeNewPiece(game, 3)),
        new("lesson-corner", game => Play(game, 4)),
        new("lesson-bomb-piece", game => MakeNewPiece(game, 4)),
        new("lesson-colour-ball", game => MakeNewPiece(game, 5)),
        new("lesson-pair", game => Play(game, 6)),
        new("lesson-ball-stripe", game => Play(game, 8)),
        new("lesson-article-desk", game => Play(game, 7)),
        new("lesson-article", game => MakeNewPiece(game, 7)),
        new("lesson-power-ball", game => MakeNewPiece(game, 9)),
        new("lesson-paintings-goal", game => Play(game, 15)),
        new("lesson-paintings-swap", game =>
        {
            NextStep(game);
            AtThePress(game);
        }),
        new("lesson-paintings-shown", game =>
        {
            Swap(game, (4, 3), (4, 2));
            game.RunUntil(() => TutorialMgr.Instance.curCaseOn.IfAlive() is TutorialCaseGameLevel { curStepIdx: > 2 } && IsShowingWords());
            game.RunFor(1);
        }),
        new("lesson-boxes-goal", game => Play(game, 11)),
        new("lesson-boxes-swap", NextStep),
        new("lesson-boxes-hits", AfterTheBoxesSwap),
        new("lesson-boxes-hits-struck-once", game => ManyHitsOnADeal(game, BracedBoxStruckOnce)),
        new("lesson-boxes-hits-iron-box", game => ManyHitsOnADeal(game, BracedBoxWornDown)),
        new("lesson-hammer-unlocked", game => Play(game, 12, seconds: 5)),
        new("lesson-hammer", game =>
        {
            Play(game, 12, seconds: 5);
            game.Click(TutorialPaths.Hammer);
            game.RunFor(1.5f);
        }),
        new("lesson-hammer-used", game =>
        {
            Play(game, 12, seconds: 5);
            game.Click(TutorialPaths.Hammer);
            game.RunFor(1.5f);
            game.Pointer.Click(ScreenPointOf((0, 2)));
            AtTheClosingWords(game);
        }),
        new("lesson-glove", game =>
        {
            Play(game, 30, seconds: 5);
            game.Click(TutorialPaths.Glove);
            AtThePress(game);
        }),
        new("lesson-glove-used", game =>
        {
            Swap(game, (2, 4), (3, 4));
            AtTheClosingWords(game);
        }),
        new("lesson-chain-freed", game =>
        {
            Play(game, 21);
            NextStep(game);
            Swap(game, (4, 5), (4, 4));
            AtTheClosingWords(game);
        }),
        new("lesson-qins", game =>
        {
            Play(game, 401);
            game.Pointer.Click(Display.Size / 2);
            AtThePress(game);
        }),
        new("lesson-gateways", game =>
        {
            Play(game, 51);
            game.Pointer.Click(Display.Size / 2);
            AtThePress(game);
        }),
        new("lesson-hat", game =>
        {
            Play(game, 261);
            game.Pointer.Click(Display.Size / 2);
            AtThePress(game);
        }),
    ];

    public override World Start(HeadlessHost host, Vector2 screenSize) => ZentiApp.Boot(host, displaySize: screenSize);

    /// <summary>
    /// Deals of the boxes' level whose falling pieces strike its braced box once, so that it is lit worn down to the look
    /// of two hits, and all but its last layer away, so that the iron box beside it is lit instead.
    /// </summary>
    private const int BracedBoxStruckOnce = 2, BracedBoxWornDown = 1;

    /// <summary>Opens a level as a player who has come to it, with its lesson waiting.</summary>
    /// <param name="deal">Chooses the board dealt, as another start of the game would.</param>
    private static void Play(GameDriver game, int level, float seconds = 2.5f, int? deal = null)
    {
        AtLevel(level);
        if (deal is { } seed)
            game.Host.Reseed(seed);
        game.World.Scenes.Load(SceneNames.Match);
        MatchGameController.Instance!.StartGame(LevelDataManager.Instance.GetLevelCfg(level), new MatchSceneParam(level));
        game.RunUntil(() => ZentiMatch.Instance is { HasBoard: true, Contexts.game.isStable: true });
        game.RunFor(seconds);
    }

    /// <summary>Taps the shade, which takes the lesson on to its next step, and waits for that step to come in.</summary>
    private static void NextStep(GameDriver game)
    {
        game.Pointer.Click(Display.Size / 2);
        game.RunFor(1.5f);
    }

    /// <summary>Makes the boxes' level's taught swap and waits for the words on boxes of many hits.</summary>
    private static void AfterTheBoxesSwap(GameDriver game)
    {
        Swap(game, (4, 4), (4, 3));
        game.RunUntil(() => TutorialMgr.Instance.curCaseOn.IfAlive() is TutorialCaseGameLevel { curStepIdx: > 1 } && IsShowingWords());
        game.RunFor(1);
    }

    /// <summary>The words on boxes of many hits on a deal whose falling pieces strike the box that the words name.</summary>
    private static void ManyHitsOnADeal(GameDriver game, int deal)
    {
        Play(game, 11, deal: deal);
        NextStep(game);
        AfterTheBoxesSwap(game);
    }

    /// <summary>Waits for the lesson's closing words, once the board has come to rest after the step it taught.</summary>
    private static void AtTheClosingWords(GameDriver game)
    {
        game.RunUntil(() => TutorialMgr.Instance.curCaseOn.IfAlive() is TutorialCaseGameLevel { Shown.isCompleteStep: true } && IsShowingWords());
        game.RunFor(1);
    }

    /// <summary>Makes the level's opening swap and waits for the lesson about the piece it makes.</summary>
    private static void MakeNewPiece(GameDriver game, int level)
    {
        Play(game, level);
        Swap(game, (4, 4), (4, 3));
        game.RunUntil(IsShowingWords);
        game.RunFor(1);
    }

    /// <summary>
    /// Lets the board hand come in and waits for it to rest on its press, shown whole and at its own size just before it
    /// drags, as a player sees it between two drags of the swap it shows.
    /// </summary>
    private static void AtThePress(GameDriver game)
    {
        const float pressed = 0.25f, dragging = 0.3f;
        game.RunFor(1.5f);
        game.RunUntil(() => TutorialMgr.Instance.Guide.matchHand.graphic.Player.Current()
            is { Name: TutorialMatchHand.ClipMove, Time: >= pressed and < dragging });
    }

    /// <summary>A player who has just come to a level, with no lesson behind her.</summary>
    internal static void AtLevel(int level)
    {
        UserInfoManager.Instance.StartOver();
        UserDataReader.Info.levelInfo.level = level;
        TutorialMgr.Instance.Init();
    }

    private static bool IsShowingWords() =>
        TutorialMgr.Instance.IsGuideCreated && TutorialMgr.Instance.Guide.dialog.CurrentRig is not null;

    private static void Swap(GameDriver game, Int2 from, Int2 to) =>
        game.Pointer.Drag(ScreenPointOf(from), ScreenPointOf(to), frames: 1);

    private static Vector2 ScreenPointOf(Int2 cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(ZentiMatch.Instance.Services.viewService.GetPos(cell)).XY();
}
