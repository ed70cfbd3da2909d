/*
 * Plays two boards in one continuous game, each shot picking up where the one before stopped, so
 * the order of the list matters. The first board, of normal mode, shows boosters, an unlock and
 * the hammer; the second, of hard mode, shows the glove. Arm clicks a tool's button, ScreenPointOf
 * turns a cell into a point for the pointer, and WaitForBoard holds a shot back until the board
 * can be played.
 */
using Kestal.Core;
using Kestal.Match;
using Kestal.Player;

namespace Kestal.Tools;

/// <summary>The tool bar, the hammer and the glove at work, and boosters arriving on the board.</summary>
public sealed class ToolShots : ShotSet
{
    public override IReadOnlyList<Shot> Shots =>
    [
        new("tools-boosters", game =>
        {
            // Two boosters, one of each type, are handed to StartGame as brought by the user.
            var boosters = new MatchSceneParam();
            boosters.AddMatchBring(BringFrom.User, new MatchBring(MatchBringType.Bomb_Hor, BringFrom.User, 1));
            boosters.AddMatchBring(BringFrom.User, new MatchBring(MatchBringType.Color, BringFrom.User, 1));
            game.World.Scenes.Load(SceneNames.Match);
            MatchGameController.Instance!.StartGame(Level(LevelMode.Normal), boosters);
            WaitForBoard(game);
            game.RunFor(1.5f);
        }),
        new("tools-unlocked", game =>
        {
            MagicToolBar.Instance.DoUnlock(MagicToolType.MagicWand, () => { });
            game.RunFor(3);
        }),
        Arm("tools-hammer-armed", "prop_hammer"),
        new("tools-hammer-raised", game =>
        {
            // Uses the hammer that the shot before armed; the short run stops in the middle of its
            // animation.
            game.Pointer.Click(ScreenPointOf(4, 4));
            game.RunFor(0.3f);
        }),
        new("tools-hammer-hit", game => game.RunFor(0.22f)),
        new("tools-hard", game =>
        {
            // A player who has come as far as the glove, with a few of each tool, plays a hard level.
            game.RunFor(3);
            (UserDataReader.Info.tutorialInfo.IsHammerUnlock, UserDataReader.Info.tutorialInfo.IsGloveUnlock) = (true, true);
            UserDataWriter.package_add(ZentiItems.FromMagicTool(MagicToolType.Glove), 3);
            game.World.Scenes.Load(SceneNames.Match);
            MatchGameController.Instance!.StartGame(Level(LevelMode.Hard), new MatchSceneParam());
            WaitForBoard(game);
            game.RunFor(1);
        }),
        Arm("tools-glove-armed", "prop_glove"),
        new("tools-glove-reach", game =>
        {
            // The two cells are neighbours in one row, columns 4 and 5, so the drag asks for a
            // single swap. This shot stops 0.2 s after it and the next 0.3 s later, at 0.5 s.
            game.Pointer.Drag(ScreenPointOf(4, 4), ScreenPointOf(5, 4), frames: 1);
            game.RunFor(0.2f);
        }),
        new("tools-glove-swap", game => game.RunFor(0.3f)),
    ];

    /// <summary>
    /// Boots the app itself at the given screen size; the first shot then loads the match scene
    /// directly, without entering the game through the home page.
    /// </summary>
    public override World Start(HeadlessHost host, Vector2 screenSize) => ZentiApp.Boot(host, displaySize: screenSize);

    /// <summary>
    /// Builds a board of eight rows with nine "?" cells each, 20 moves and the hearts goal, so that
    /// the two levels differ in nothing but their mode.
    /// </summary>
    private static LevelData Level(LevelMode mode)
    {
        var level = LevelSketch.Parse(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ? ? ?", 8)), moves: 20)
            .WithGoals(SketchedBoard.Hearts);
        level.level.mode.Value = mode;
        return level;
    }

    private static Shot Arm(string name, string button) => new(name, game =>
    {
        game.Click($"MagicToolBar/{button}");
        game.RunFor(1);
    });

    /// <summary>
    /// A missing match fails the pattern just as an unsettled one does, so this can be called right
    /// after StartGame.
    /// </summary>
    private static void WaitForBoard(GameDriver game) =>
        game.RunUntil(() => ZentiMatch.Instance is { state: MatchState.Start, Contexts.game.isStable: true });

    private static Vector2 ScreenPointOf(int col, int row) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(ZentiMatch.Instance.Services.viewService.GetPos(col, row)).XY();
}
