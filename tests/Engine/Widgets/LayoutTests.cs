/*
 * Checks how layout groups place and size their children, and how texts, fitters and scroll views
 * behave from frame to frame. Each test shows a YAML tree, changes something if need be, ticks so
 * that the layout runs, and compares boxes with sums worked out by hand. Positions are measured
 * from the lower left, so a first row or column entry has the highest Y unless the group fills
 * from the bottom.
 */
using Kestal.Engine;

namespace Kestal.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    /// <summary>
    /// Body and Ok are 200 - 2 * 10 = 180 wide, and the fitter takes the note's height from the
    /// column.
    /// </summary>
    private const string Note = """
        Note:
          size: 200
          Image: {}
          ColumnLayout: { padding: 10, spacing: 5, setsHeight: true, stretch: true }
          SizeFitter: { height: true }
          children:
            Body: { Text: { text: Short, size: 20, wrap: true } }
            Ok: { LayoutElement: { preferredHeight: 40 }, Image: {}, Button: {} }
        """;

    /// <summary>
    /// The numbers are the lower left corners of A, B and C from that of the group. In the first
    /// row A is at x 5 and y 200 - 20 - 50 = 130, and B follows at 5 + 50 + 10 = 65. The inactive
    /// Off and the ignored Free take no slot.
    /// </summary>
    [Theory]
    [InlineData("RowLayout: { spacing: 10, padding: [5, 0, 0, 20] }", 5, 130, 65, 130, 125, 130)]
    [InlineData("RowLayout: { align: right }", 50, 75, 100, 75, 150, 75)]
    [InlineData("ColumnLayout: { spacing: 10, align: center }", 75, 135, 75, 75, 75, 15)]
    [InlineData("GridLayout: { cellSize: 95, spacing: 10 }", 0, 105, 105, 105, 0, 0)]
    [InlineData("GridLayout: { cellSize: 20, columns: 2, fromBottom: true, align: bottomLeft }", 0, 0, 20, 0, 0, 20)]
    public void GroupsPlaceTheirActiveChildren(string group, params int[] corners)
    {
        // Pivot 0 puts the group's lower left corner on the middle of the screen. B's own pivot
        // differs to show that it does not shift its slot.
        Show($$"""
            Group:
              { size: 200, pivot: 0, {{group}}, children: {
                A: { size: 50 }, Off: { active: false }, B: { size: 50, pivot: [0, 1] },
                Free: { LayoutElement: { ignore: true } }, C: { size: 50 } } }
            """);
        foreach (var (name, corner) in "ABC".Zip(corners.Chunk(2)))
            Near(Middle + new Vector2(corner[0], corner[1]), BoxOf($"{name}").ScreenRect().Min);
    }

    [Fact]
    public void FlexibleChildrenShareTheSpareRoom()
    {
        Show("""
            Row:
              { size: 400, RowLayout: { setsWidth: true }, children: {
                A: { LayoutElement: { preferredWidth: 100 } },
                B: { LayoutElement: { flexibleWidth: 2 } }, C: { LayoutElement: { flexibleWidth: 1 } } } }
            """);
        // A takes its preferred 100, and the other 300 are shared 2 to 1.
        Assert.Equal([100f, 200f, 100f], "ABC".Select(name => BoxOf($"{name}").Size.X));
    }

    [Fact]
    public void AFittedColumnGrowsWithItsWrappedTextInTheSameFrame()
    {
        Show(Note);
        // Padding 20, spacing 5 and the button's 40 make 65, and one line of text adds 25. Three
        // lines add 75, which gives the 140 below.
        Near(new Vector2(200, 90), BoxOf("Note").Size);

        var body = Find<Text>("Body");
        body.Content = "A line that is far too long for so narrow a note";
        Tick();
        Assert.Equal(3, body.Layout.LineCount);
        Near(new Vector2(200, 140), BoxOf("Note").Size);
    }

    [Fact]
    public void AChildThatIsAnimatedStaysUntilItsSlotChanges()
    {
        Show(Note);
        BoxOf("Ok").AnchoredPosition = Vector2.Zero;
        Tick();
        Assert.Equal(Vector2.Zero, BoxOf("Ok").AnchoredPosition);

        Find("Body").SetActive(false);
        Tick();
        // With Body gone, Ok moves to the top slot: its centre is 10 + 40 / 2 = 30 down and 10 +
        // 180 / 2 = 100 across. The changed slot overrides the position set by hand.
        Near(new Vector2(100, -30), BoxOf("Ok").AnchoredPosition);
    }

    /// <summary>
    /// At half scale Chinese needs size 24 to cover 12 window pixels, so 16 is raised and 30
    /// shrinks no further than 24. English stays at 16.
    /// </summary>
    [Theory]
    [InlineData(1, 16, 16, 12)]
    [InlineData(0.5f, 24, 16, 24)]
    public void ChineseOnASmallWindowKeepsToItsLeastReadableSize(float windowScale, float chinese, float english, float shrunk)
    {
        Show("""
            Chinese: { size: [300, 40], Text: { text: 你好, size: 16 } }
            English: { size: [300, 40], Text: { text: Hello, size: 16 } }
            Shrunk: { size: [40, 40], Text: { text: 很长很长的一行字, size: 30, minSize: 8 } }
            """);
        World.ResizeDisplay(Display.DesignSize, windowScale);
        Tick();

        float SetAt(string name) => Find<Text>(name).Layout.FontSize;
        Assert.Equal((chinese, english, shrunk), (SetAt("Chinese"), SetAt("English"), SetAt("Shrunk")));
        Assert.Equal(Text.LeastWidePixels / windowScale, Find<Text>("Shrunk").SetLook.MinSize, 3);
        Assert.True(Find<Text>("Chinese").PreferredWidth >= 2 * chinese);
    }

    [Fact]
    public void AnInterfaceAtRestAllocatesNothing()
    {
        Show(Note + "\nView: { position: [300, 0], ScrollView: { content: $Rows }, children: { Rows: { size: 500 } } }");
        Pointer.Click("Ok");
        // Lets the click's effects and first-use allocations finish before the count starts.
        Tick(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
