namespace Kestal.Tests.UI;

public sealed class ScrollCueTests
{
    private const float Top = 200;

    private const float Row = 40;

    private static readonly Rect View = new(0, 0, 300, Top);

    /// <summary>
    /// One row placed by its lower edge against a view from 0 to <see cref="Top"/> (y up), and whether it counts past the
    /// bottom or the top: a row the edge cuts counts however little it hides, as does a row wholly past it.
    /// </summary>
    [Theory]
    [InlineData(Top / 2, false, false)]
    [InlineData(0, false, false)]
    [InlineData(-2, true, false)]
    [InlineData(-Row / 2, true, false)]
    [InlineData(-Row, true, false)]
    [InlineData(-2 * Row, true, false)]
    [InlineData(Top - Row, false, false)]
    [InlineData(Top - Row + 2, false, true)]
    [InlineData(Top - (Row / 2), false, true)]
    [InlineData(Top, false, true)]
    public void ARowCuesTheEndItReachesPastHoweverLittle(float bottom, bool below, bool above)
    {
        Rect[] rows = [new(0, bottom, View.Width, Row)];

        Assert.Equal((below, above), ScrollCue.Past(View, rows));
    }

    [Fact]
    public void AWholeRowAtTheEdgeStillCuesTheRowsPastIt()
    {
        Rect whole = new(0, View.Y, View.Width, Row), hidden = new(0, View.Y - Row - 4, View.Width, Row);

        Assert.Equal((false, false), ScrollCue.Past(View, [whole]));
        Assert.Equal((true, false), ScrollCue.Past(View, [whole, hidden]));
    }
}
