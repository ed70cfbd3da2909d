/*
 * Boots the game on a scratch folder and steps it frame by frame through a window, with vertical
 * sync off so that waiting for the screen does not count as frame time. Measure plays all clearing
 * rounds on one world, drops the warm-up and pools the remaining frames for one percentile. The
 * idle figure comes last, on a board that BytesOfIdleTick opens anew.
 */
using System.Diagnostics;
using Kestal.Core;
using Kestal.Desktop;
using Kestal.LocalServices;
using Kestal.Match;

namespace Kestal.Tools;

/// <summary>
/// What the board costs: its slow frames while two colour balls clear it and it fills again, and what a frame allocates at rest.
/// </summary>
public sealed class BoardBenchmark : IBenchmark
{
    private const int WarmUpRounds = 1;
    private const int Rounds = 3;
    private const int IdleFrames = 30;

    public Dictionary<string, double> Measure()
    {
        using var data = new ScratchFolder();
        using var services = new DesktopServices();
        using var window = new GameWindow("Zenti");
        using var world = ZentiApp.Boot(new HeadlessHost(data.Path) { Services = services }, displaySize: window.ScreenSize);
        var (game, loop) = (new GameDriver(world), new FrameLoop(window, world));
        Display.VerticalSync = false;

        // ToList plays the rounds in order before the slice drops the first; sorting the pooled
        // times lets the percentile be read by index.
        var frames = Enumerable.Range(0, WarmUpRounds + Rounds).Select(_ => TimeClearing(game, loop)).ToList()[WarmUpRounds..]
            .SelectMany(round => round).Order().ToList();
        // Integer arithmetic picks the entry: of 250 frames, 250 * 99 / 100 is 247, the third
        // slowest.
        return new()
        {
            ["board_p99_ms"] = frames[frames.Count * 99 / 100],
            ["idle_tick_bytes"] = BytesOfIdleTick(game),
        };
    }

    private static List<double> TimeClearing(GameDriver game, FrameLoop loop)
    {
        SketchedBoard.SwapInTheMiddle(game, "C C");
        List<double> frames = [];
        // The step comes before the check, so a round yields at least one frame even if the board
        // is stable at once.
        do
        {
            var start = Stopwatch.GetTimestamp();
            loop.Step(GameDriver.Step);
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        while (!ZentiMatch.Instance.Contexts.game.isStable);

        return frames;
    }

    /// <summary>Measured before the hint starts, since a hint is not rest.</summary>
    private static double BytesOfIdleTick(GameDriver game)
    {
        SketchedBoard.Open(game, middleRow: "S H V ? X ? C ? W");
        // Read after the board is open, so that opening it is not counted; the counter covers this
        // thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < IdleFrames; frame++)
            game.Tick();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
    }
}
