using Kestal.Desktop;

namespace Kestal.Tests.Desktop;

public sealed class WindowPlacementTests
{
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
            new WindowPlacement(x, y, width, height, IsMaximized: false).Within(0, 40, 1920, 1040));
}
