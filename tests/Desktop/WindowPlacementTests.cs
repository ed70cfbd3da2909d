/*
 * Checks how a stored window placement is read back and how a window is fitted to a display. Parse
 * turns five numbers into a placement or null, Within moves and shrinks one into an area, and
 * Opening makes a first one from the design size. The last test joins these: it takes the panel
 * and the frame off the screen, then opens or restores a window in what is left.
 */
using Kestal.Desktop;
using Kestal.Engine;

namespace Kestal.Tests.Desktop;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// A null in the second column means Parse refused the text, since ?. passes its null on.
    /// Spaces around the numbers are accepted, while a width of 0, a last number of 2, a missing
    /// number or a fraction is not.
    /// </summary>
    [Theory]
    [InlineData("40 -20 1136 640 0", "40 -20 1136 640 0")]
    [InlineData("  5 6 800 600 1 ", "5 6 800 600 1")]
    [InlineData("5 6 0 600 0", null)]
    [InlineData("5 6 800 600 2", null)]
    [InlineData("5 6 800 600", null)]
    [InlineData("5 6 8.5 600 0", null)]
    [InlineData("", null)]
    public void ItReadsBackOnlyWhatItWrote(string stored, string? read) =>
        Assert.Equal(read, WindowPlacement.Parse(stored)?.ToString());

    /// <summary>A display of 1920 x 1040 usable units, below a panel of 40.</summary>
    [Theory]
    [InlineData(100, 100, 1136, 640, 100, 100, 1136, 640)]
    [InlineData(1500, 900, 1136, 640, 784, 440, 1136, 640)]
    [InlineData(-300, 0, 800, 600, 0, 40, 800, 600)]
    [InlineData(10, 10, 2560, 1080, 0, 40, 1920, 1040)]
    public void ItComesBackOnTheDisplayAsLittleMovedAsCanBe(
        int x, int y, int width, int height, int fittedX, int fittedY, int fittedWidth, int fittedHeight) =>
        Assert.Equal(
            new WindowPlacement(fittedX, fittedY, fittedWidth, fittedHeight, IsMaximized: false),
            new WindowPlacement(x, y, width, height, IsMaximized: false).Within(new DesktopArea(0, 40, 1920, 1040)));

    /// <summary>
    /// A display of the given size with a panel along its top, and a window manager's frame of a title bar and thin sides;
    /// a window opens on it for the first time, or comes back from where the last run left it.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0, 0, 0, null, "0 74 800 451 0")]
    [InlineData(800, 600, 30, 20, 1, null, "1 99 798 450 0")]
    [InlineData(1024, 768, 0, 20, 1, null, "1 105 1022 576 0")]
    [InlineData(1600, 1000, 30, 20, 1, null, "232 204 1136 640 0")]
    [InlineData(800, 600, 30, 20, 1, "40 40 1600 1000 0", "1 50 798 549 0")]
    [InlineData(800, 600, 30, 20, 1, "0 0 1600 1000 1", "1 50 798 549 1")]
    [InlineData(800, 600, 0, 0, 0, "40 40 1600 1000 0", "0 0 800 600 0")]
    [InlineData(1024, 768, 0, 20, 1, "1700 100 1136 640 0", "1 100 1022 640 0")]
    [InlineData(1600, 1000, 0, 0, 0, "40 40 1600 1000 0", "0 0 1600 1000 0")]
    [InlineData(1600, 1000, 30, 20, 1, "200 150 1136 640 0", "200 150 1136 640 0")]
    public void TheWindowAndItsFrameFitTheUsablePartOfTheScreen(
        int screenWidth, int screenHeight, int panel, int titleBar, int side, string? saved, string placed)
    {
        // What remains is room for the content alone. A screen of 800 x 600 with a panel of 30, a
        // title bar of 20 and sides of 1 leaves 798 x 549 at (1, 50); a height of 450 is then
        // centred at 50 + 99 / 2 = 99, rounded down.
        var room = new DesktopArea(0, panel, screenWidth, screenHeight - panel).Inside(side, titleBar, side, side);
        var design = Display.DesignSize;
        var window = saved is null
            ? WindowPlacement.Opening((int)design.X, (int)design.Y, room)
            : WindowPlacement.Parse(saved)!.Within(room);

        Assert.Equal(placed, window.ToString());
        // These four bounds add the frame back on, so that its outer edges, too, stay on the
        // screen and below the panel.
        Assert.InRange(window.X - side, 0, window.X);
        Assert.InRange(window.Y - titleBar, panel, window.Y);
        Assert.InRange(window.X + window.Width + side, window.X, screenWidth);
        Assert.InRange(window.Y + window.Height + side, window.Y, screenHeight);
        // Whole units cannot keep the proportions exactly, so one unit's worth of the shorter side
        // is allowed as error.
        if (saved is null)
            Assert.Equal(design.X / design.Y, (float)window.Width / window.Height, tolerance: 1f / Math.Min(window.Width, window.Height));
    }
}
