using Kestal.Core;
using Kestal.Desktop;
using Kestal.LocalServices;
using Kestal.Match;
using Kestal.Player;
using Kestal.UI;

namespace Kestal.Tools;

/// <summary>
/// The memory that the process holds after 10 and after 100 levels in a row, each started from the home page and won
/// there, and of it the managed heap and what the drawing context keeps of pictures and frames (under a software driver, in
/// the process too). So that it does not take hours, one frame in <see cref="DrawEvery"/> is drawn.
/// </summary>
public sealed class LevelsBenchmark : IBenchmark
{
    private const int Levels = 100;
    private const int EarlyLevels = 10;
    private const int DrawEvery = 6;

    /// <summary>The levels after the lessons, played in turn.</summary>
    private const int FirstLevel = 10;

    private const double Megabyte = 1 << 20;

    public Dictionary<string, double> Measure()
    {
        using var data = new ScratchFolder();
        using var services = new DesktopServices();
        using var window = new GameWindow("Zenti");
        using var world = ZentiApp.Start(new HeadlessHost(data.Path) { Services = services }, displaySize: window.ScreenSize);
        Display.VerticalSync = false;

        var loop = new FrameLoop(window, world);
        var frame = 0;
        var game = new GameDriver(world, () =>
        {
            if (++frame % DrawEvery == 0)
                loop.Step(GameDriver.Step);
            else
                world.Tick(GameDriver.Step);
        });
        game.EnterGame();

        // The daily reward of today was had, and the game rated, so that neither opens over the level's button.
        UserDataReader.Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now));
        UserDataReader.Info.evaluateInfo._canOpenTime = DateTime.MaxValue.Ticks;
        var figures = new Dictionary<string, double>();
        var last = LevelDataManager.Instance.MaxLevel;
        for (var played = 1; played <= Levels; played++)
        {
            PlayFromHome(game, FirstLevel + (played - 1) % (last - FirstLevel + 1));
            if (played == EarlyLevels)
                figures["rss10_mb"] = MegabytesHeld();
        }

        figures["rss_mb"] = MegabytesHeld();
        figures["managed_mb"] = GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte;
        figures["card_mb"] = window.Renderer.CardBytes / Megabyte;
        return figures;
    }

    private static void PlayFromHome(GameDriver game, int level)
    {
        game.WaitForHome();
        Popups.Instance.CloseAll();
        game.RunUntil(() => !Popups.Instance.HasPopup);
        game.CloseTheActivityIntroductions();
        UserDataReader.Info.levelInfo.level = level;
        game.Click("Main/Play");
        game.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupEnterGame>() is not null);
        game.RunFor(1);
        game.FollowTheEntryLesson();
        game.Click("MainContent/Play/Button");
        game.RunUntil(() =>
            ZentiMatch.IsInstantiated && Board is { HasBoard: true, state: MatchState.Start, Contexts.game.isStable: true });
        game.FollowTheLesson();

        foreach (var goal in Board.PlayMatchInfo.targets)
            goal.Left = 999;
        var steps = Board.Services.stepsService;
        var before = steps.StepLeft;
        game.RunUntil(() => Board.Contexts.game.hasMoveTip);
        var tip = Board.Contexts.game.moveTip;
        var from = PointOf(tip.toMove!);
        game.Pointer.Drag(from, tip.toSwap is { } other ? PointOf(other) : from, frames: 1);
        if (tip.toSwap is null)
            game.Pointer.Click(from);
        game.RunUntil(() => steps.StepLeft < before);
        foreach (var goal in Board.PlayMatchInfo.targets)
            goal.Left = 0;

        game.RunUntil(() => GameSceneManager.Instance.curSceneType == SceneType.Home || LevelComplete() is not null, 120);
        game.RunUntil(() =>
        {
            LevelComplete()?.OnClick();
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        }, 120);
    }

    private static ZentiMatch Board => ZentiMatch.Instance;

    private static UILevelComplete? LevelComplete() => World.Current.FindComponent<UILevelComplete>();

    private static Vector2 PointOf(SlotEntity cell) =>
        CameraManager.Instance.MatchCamera!.main.WorldToScreen(cell.position.pos).XY();

    private static double MegabytesHeld()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet / Megabyte;
    }
}
