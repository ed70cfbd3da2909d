namespace Kestal.Tests.UI;

public sealed class ScrollCueTests
{
    private const float Top = 200;

    private const float Row = 40;

    private static readonly Rect View = new(0, 0, 300, Top);

    /// <summary>
    /// One row placed by its lower edge against a view from 0 to <see cref="Top"/> (y up), and whether it counts past the
    /// bottom or the top, with cut rows only and with any row past an edge. A row that the edge cuts no deeper than the
    /// well's soft edge reads whole.
    /// </summary>
    [Theory]
    [InlineData(Top / 2, false, false, false, false)]
    [InlineData(0, false, false, false, false)]
    [InlineData(-Row / 2, true, false, true, false)]
    [InlineData(-ScrollCue.CutSlack / 2, false, false, true, false)]
    [InlineData(-Row, false, false, true, false)]
    [InlineData(-2 * Row, false, false, true, false)]
    [InlineData(Top - (Row / 2), false, true, false, true)]
    [InlineData(Top - Row + (ScrollCue.CutSlack / 2), false, false, false, true)]
    [InlineData(Top, false, false, false, true)]
    public void ACutRowCuesItsEndAndAWholeRowPastItCuesOnlyWithoutCutOnly(
        float bottom,
        bool cutBelow,
        bool cutAbove,
        bool pastBelow,
        bool pastAbove)
    {
        Rect[] rows = [new(0, bottom, View.Width, Row)];

        Assert.Equal((cutBelow, cutAbove), ScrollCue.Past(View, rows, cut: true));
        Assert.Equal((pastBelow, pastAbove), ScrollCue.Past(View, rows, cut: false));
    }

    [Fact]
    public void AWholeRowAtTheEdgeLeavesTheCueToTheRowThatTheEdgeCuts()
    {
        Rect whole = new(0, View.Y, View.Width, Row), hidden = new(0, View.Y - Row - 4, View.Width, Row);
        Rect cut = hidden with { Y = View.Y - (Row / 2) };

        Assert.Equal((false, false), ScrollCue.Past(View, [whole, hidden], cut: true));
        Assert.Equal((true, false), ScrollCue.Past(View, [whole, cut, hidden], cut: true));
    }
}
