using Kestal.Core;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>The board: a level's opening, a match in motion, each kind of cell, and the lessons of the first special pieces.</summary>
public sealed class BoardShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("board-preview", game =>
        {
            Open(game, level: 1, background: 0);
            game.RunFor(1);
        }),
        new("board-building", game =>
        {
            game.RunUntil(() => ZentiMatch.Instance.HasBoard && ZentiMatch.Instance.Contexts.Slots.Cells.Any());
            game.RunFor(0.2f);
        }),
        new("board-hint", game =>
        {
            game.RunUntil(() => ZentiMatch.Instance.Contexts.game.hasMoveTip);
            game.RunFor(0.3f);
        }),
        new("board-swap", game =>
        {
            var tip = ZentiMatch.Instance.Contexts.game.moveTip;
            game.Pointer.Drag(SketchedBoard.ScreenPointOf(tip.toMove!.Pos), SketchedBoard.ScreenPointOf(tip.toSwap!.Pos), frames: 1);
            game.RunFor(0.06f);
        }),
        new("board-pop", game => game.RunFor(0.3f)),
        new("board-flight", game => game.RunFor(0.4f)),
        AtRest("board-holes", level: 2, background: 1),
        new("board-walls", game => SketchedBoard.Open(game, "?+up ?+up ?+up ?+right ? ?+up ?+up ?+up ?+up")),
        new("board-gateways", game => SketchedBoard.Open(game, LevelSketch.Parse(Gardens, moves: 20))),
        AtRest("board-hard", level: 20, background: 1),
        WithItsLesson("board-lesson-square", level: 3, background: 0),
        WithItsLesson("board-lesson-pair", level: 6, background: 1),
        WithItsLesson("board-lesson-power", level: 9, background: 0),
        AtRest("board-rings", level: 36, background: 1),
        AtRest("board-carpet", level: 45, background: 0),
        AtRest("board-last", level: 60, background: 1),
    ];

    /// <summary>Long enough for the lesson's hand to press its piece and begin to drag it.</summary>
    private const float LessonSeconds = 0.7f;

    /// <summary>Two gardens: what leaves the left one through its gateways falls into the right one.</summary>
    private const string Gardens = """
        ? ? ? ? . ?+out1 ?+out2 ?+out3 ?+out4
        ? ? ? ? . ?      ?      ?      ?
        ? ? ? ? . ?      ?      ?      ?
        ? ? ? ? . ?      ?      ?      ?
        ? ? ? ? . ?      ?      ?      ?
        ? ? ? ? . ?      ?      ?      ?
        ?+in1 ?+in2 ?+in3 ?+in4 . ? ? ? ?
        """;

    private static Shot AtRest(string name, int level, int background) => new(name, game =>
    {
        game.RunFor(2);
        Open(game, level, background);
        game.RunFor(4);
    });

    /// <summary>A level that teaches a special piece, as a player who has just come to it meets its lesson.</summary>
    private static Shot WithItsLesson(string name, int level, int background) => new(name, game =>
    {
        game.RunFor(2);
        LessonShots.AtLevel(level);
        Open(game, level, background);
        game.RunUntil(() => LessonSteps.IsWaitingForThePlayer);
        game.RunFor(LessonSeconds);
    });

    private static void Open(GameDriver game, int level, int background)
    {
        MatchBackGround.GlobalIndex = background;
        game.World.Scenes.Load(SceneNames.Match);
        MatchGameController.Instance!.StartGame(LevelDataManager.Instance.GetLevelCfg(level), new MatchSceneParam(level));
    }
}
