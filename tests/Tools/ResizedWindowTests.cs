using System.Diagnostics;
using Kestal.Core;
using Kestal.Desktop;
using Kestal.Home;
using Kestal.LocalServices;
using Kestal.Tests.Showcase;
using Assert = Xunit.Assert;

namespace Kestal.Tests.Tools;

/// <summary>
/// The game's window as it takes other sizes, as a player or a window manager gives them, on a screen of 1600 x 1000: the
/// first frame that it shows at each size is whole, and the game goes on.
/// </summary>
public sealed class ResizedWindowTests
{
    private const string Title = "Zenti resized";
    private const int OtherPage = 1002;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How far the driver may round a channel of a pixel drawn in a part apart from one drawn whole, over the few layers
    /// that paint it: a part left from another frame is off by far more.
    /// </summary>
    private const float Rounding = 3.01f / 255;

    /// <summary>Wider than the screen, the design size, and more squarely than it.</summary>
    private static readonly Vector2[] Sizes = [new(800, 600), new(2000, 900), new(1136, 640)];

    /// <summary>Sent together, with no frame between them.</summary>
    private static readonly Vector2[] QuickSizes = [new(900, 700), new(1400, 800), new(700, 500), new(1500, 950), new(1000, 640)];

    [WindowFact]
    public void TheWindowShowsAWholeFrameAtEachNewSizeOnTheHomePageDuringAPageTurnAndInALevel()
    {
        using var data = new TempFolder();
        using var services = new DesktopServices();
        using var window = new GameWindow(Title);
        using var world = ZentiApp.Start(new HeadlessHost(data.Root) { Services = services }, displaySize: window.ScreenSize);
        Display.VerticalSync = false;
        var (loop, game) = (new FrameLoop(window, world), new GameDriver(world));
        var id = Xdotool("search", "--name", $"^{Title}$").Trim().Split('\n')[0];

        game.EnterGame();
        game.WaitForHome();
        Walk("on the home page", before: () => { });

        var flips = 0;
        Walk("during a page turn", before: () =>
        {
            var book = BookManager.Instance;
            if (book.IsIdle || book.sceneState.Percent > 0.5f)
            {
                Until(() => book.IsIdle, "the page turned");
                book.AutoFlipTo(flips++ % 2 == 0 ? OtherPage : PageIds.Home, FlipDir.Right);
            }

            Until(() => book.sceneState is { FlipState: FlipState.InFliping, Percent: > 0.1f }, "the page began to turn");
        });

        SketchedBoard.SwapInTheMiddle(game, "C C");
        Walk("in a level", before: () => { });
        Assert.False(world.IsQuitRequested);

        // Each size in turn, full screen and back, and several sizes at once; each is checked in the first frame shown at it.
        void Walk(string where, Action before)
        {
            foreach (var size in Sizes)
            {
                before();
                Xdotool("windowsize", id, $"{size.X}", $"{size.Y}");
                AssertShowsAWholeFrameAt(() => window.PixelSize == size, $" at {size} {where}");
            }

            // Only a window manager grants full screen.
            var windowed = window.PixelSize;
            if (window.IsFramed)
            {
                before();
                window.ToggleFullscreen();
                AssertShowsAWholeFrameAt(() => window.IsFullscreen && window.PixelSize != windowed, $" in full screen {where}");
                before();
                window.ToggleFullscreen();
                AssertShowsAWholeFrameAt(() => !window.IsFullscreen && window.PixelSize == windowed, $" back from full screen {where}");
            }

            before();
            Xdotool([.. QuickSizes.SelectMany(size => new[] { "windowsize", id, $"{size.X}", $"{size.Y}" })]);
            AssertShowsAWholeFrameAt(() => window.PixelSize == QuickSizes[^1], $" after {QuickSizes.Length} quick changes {where}");
        }

        // Runs frames until the window has the size, and the screen its shape, and one more: the first frame at a size may
        // draw some pictures from copies on the card that finer ones replace within that frame, and the next shows those.
        void AssertShowsAWholeFrameAt(Func<bool> hasTheSize, string when)
        {
            Until(() => hasTheSize() && Display.Size == window.ScreenSize, $"the window took its size{when}");
            loop.Step(GameDriver.Step);
            loop.RunFor(TimeSpan.Zero);
            ShownFrame.AssertIsWhole(window, when, Rounding);
            Assert.False(world.IsQuitRequested);
        }

        void Until(Func<bool> condition, string what)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                Assert.True(
                    clock.Elapsed < Patience,
                    $"Not within {Patience.TotalSeconds} s: {what} (it is {window.PixelSize}, full screen: {window.IsFullscreen}).");
                loop.Step(GameDriver.Step);
            }
        }
    }

    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        Assert.True(xdotool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed.");
        return output;
    }
}
