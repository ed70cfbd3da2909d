/*
 * Opens the book on a headless host, then flips it back and forth through a window's frame loop
 * and times each step. All flips share one world, and each runs until the book manager is idle, so
 * the next flip never starts in the middle of another.
 */
using System.Diagnostics;
using Kestal.Core;
using Kestal.Desktop;
using Kestal.Home;
using Kestal.LocalServices;

namespace Kestal.Tools;

/// <summary>The slowest frames of the book while it folds a scene, turns the page and stands up the next.</summary>
public sealed class BookBenchmark : IBenchmark
{
    private const int OtherPage = 1002;
    private const int WarmUpFlips = 3;
    private const int Flips = 6;

    public Dictionary<string, double> Measure()
    {
        using var data = new ScratchFolder();
        using var services = new DesktopServices();
        using var window = new GameWindow("Zenti");
        using var world = ZentiApp.Start(new HeadlessHost(data.Path) { Services = services });
        Display.VerticalSync = false;

        var game = new GameDriver(world);
        BookShots.Open(game);
        game.RunFor(3);

        var loop = new FrameLoop(window, world);
        var frames = new List<double>();
        for (var flip = 0; flip < WarmUpFlips + Flips; flip++)
        {
            // The target alternates, so that each flip after the first has a page to turn to:
            // flips 0, 2 and 4 go home, 1, 3 and 5 to the other page.
            BookManager.Instance.AutoFlipTo(flip % 2 == 0 ? PageIds.Home : OtherPage, FlipDir.Right);
            while (!BookManager.Instance.IsIdle)
            {
                var start = Stopwatch.GetTimestamp();
                loop.Step(GameDriver.Step);
                // Warm-up flips are stepped to their end like the others, but their times are left
                // out.
                if (flip >= WarmUpFlips)
                    frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        frames.Sort();
        return new() { ["book_p50_ms"] = frames[frames.Count / 2], ["book_p99_ms"] = frames[frames.Count * 99 / 100] };
    }
}
