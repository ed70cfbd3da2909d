using Kestal.Tasks;

namespace Kestal.Tests.Tasks.Book;

/// <summary>Where a picture goes so that it shows whole between a dialog's bars.</summary>
public sealed class BarFitTests
{
    private const float Top = 50;
    private const float Bottom = 75;

    /// <summary>A book of the story book's size on a short canvas, one taller than it, and one barely short of it.</summary>
    [Theory]
    [InlineData(640, 600, 0.96f, -20)]
    [InlineData(852, 600, 0.96f, -20)]
    [InlineData(720, 600, 0.96f, -20)]
    [InlineData(640, 300, 1, 150)]
    public void APictureShowsWholeBetweenTheBarsAndStaysAsItRestsWhereItAlreadyDoes(float canvas, float height, float scale, float y)
    {
        var (low, high) = ((-canvas / 2) + Bottom, (canvas / 2) - Top);
        var fitsAlready = y - (height * scale / 2) >= low + BarFit.Margin && y + (height * scale / 2) <= high - BarFit.Margin;

        var fit = BarFit.Between(canvas, Top, Bottom, height, scale, y);

        var half = height * fit.Scale / 2;
        Assert.InRange(fit.Y - half, low, high);
        Assert.InRange(fit.Y + half, low, high);
        Assert.True(fit.Scale <= scale);
        if (fitsAlready)
            Assert.Equal((scale, y), fit);
        else
            Assert.NotEqual((scale, y), fit);
    }
}
