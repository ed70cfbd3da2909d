/*
 * Drives a TableView through game frames and checks which rows have cells, where they stand and
 * what the delegate hears. The test class is both data source and delegate, so the table asks it
 * for counts, sizes and cells and reports clicks back to it. Table() sets the row count, then
 * builds and loads a table; a test scrolls, drags or clicks and ticks frames before it reads the
 * result. The fields _rows, _heard and _cellsMade carry state from those callbacks to the
 * assertions.
 */
namespace Kestal.Tests.UI;

/// <summary>Rows of 90 with a spacing of 10 in a table 300 long.</summary>
public sealed class TableViewTests : CanvasTest, ITableViewDataSource, ITableViewDelegate
{
    private readonly List<string> _heard = [];
    private int _rows;
    private int _cellsMade;

    public int NumberOfRowsInTableView(TableView tableView) => _rows;

    public float SizeForRowInTableView(TableView tableView, int row) => 90;

    public TableViewCell CellForRowInTableView(TableView tableView, int row)
    {
        // Asking for a recycled cell first makes _cellsMade a count of cells really built, which
        // the coasting test relies on.
        if (tableView.ReusableCellForRow(nameof(Cell), row) is { } recycled)
            return recycled;

        _cellsMade++;
        return Add(new Cell(), new Image());
    }

    void ITableViewDelegate.DidHightlightCellInTableView(TableView tableView, int row) => _heard.Add($"highlight {row}");

    void ITableViewDelegate.DidSelectCellInTableView(TableView tableView, int row) => _heard.Add($"select {row}");

    [Theory]
    [InlineData(TableViewLayoutOrientation.Vertical)]
    [InlineData(TableViewLayoutOrientation.Horizontal)]
    public void TheLiveRowsSurroundTheViewAndStandInTheirPlaces(TableViewLayoutOrientation orientation)
    {
        var table = Table(100, orientation);
        // The view shows three rows of 90 + 10, and three more are kept live on each side, cut off
        // at the table's ends. Row 20 gives 17 to 25, nine rows; row 0 has none before it and
        // gives six; row 1 has one before it and gives seven. The jumps go both forward and back.
        foreach (var (row, first, count) in new[] { (0, 0, 6), (5, 2, 9), (20, 17, 9), (18, 15, 9), (97, 94, 6), (1, 0, 7) })
        {
            table.ScrollTo(row);
            TestGame.Tick(2);
            Assert.Equal(new IntRange(first, count), table.VisibleRange);
            Assert.Null(table.CellForRow(first + count));

            // The row after the one scrolled to lies 5 past the middle: downward when vertical,
            // where screen Y grows upward and is negated, and to the right when horizontal.
            var offset = table.CellForRow(row + 1)!.Transform.ScreenCenter() - Middle;
            Assert.Equal(5, orientation == TableViewLayoutOrientation.Vertical ? -offset.Y : offset.X, precision: 1);
        }
    }

    [Fact]
    public void AThousandRowsCoastOnAFewCellsAlsoAfterBeingHidden()
    {
        var table = Table(1000);
        table.SceneObject.SetActive(false);
        table.SceneObject.SetActive(true);
        Pointer.Drag(Middle, Middle + new Vector2(0, 300), frames: 4);
        var released = table.Position;
        TestGame.RunFor(5);

        // Ten more rows must pass after the release, so cells have to be recycled on the way.
        Assert.True(table.Position > released + 1000, $"It only coasted from {released} to {table.Position}.");
        Assert.True(table.VisibleRange.Contains((int)table.Position / 100 + 2));
        // Nine cells fill the full window of three rows in sight and three on each side; one extra
        // is tolerated.
        Assert.InRange(_cellsMade, 9, 10);
        // A drag may highlight the row it starts on but must not select it.
        Assert.DoesNotContain(_heard, heard => heard.Contains("select"));
    }

    [Fact]
    public void AClickHighlightsAndSelectsARowAndBringsItIntoView()
    {
        var table = Table(100);
        Pointer.Click(table.CellForRow(2)!.SceneObject);
        TestGame.RunFor(0.5f);
        Assert.Equal(["highlight 2", "select 2"], _heard);
        Assert.Equal(110, table.Position);
    }

    /// <summary>
    /// Row 2 is already in sight, so nothing moves; row 9 is out of sight, yet the table moves by
    /// 100, one row, and not the whole way.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(9, 100)]
    public void AnAnimatedScrollMovesOneRowTowardsARowOutOfSight(int row, float position)
    {
        var table = Table(100);
        table.ScrollToWithAni(row, () => _heard.Add("end"));
        // Without a move the callback comes within the call itself; with one it must not have come
        // yet.
        Assert.Equal(position == 0, _heard.Count > 0);
        TestGame.RunFor(0.5f);
        Assert.Equal((position, "end"), (table.Position, _heard.Single()));
    }

    [Fact]
    public void AnEmptyTableWaitsForRowsAndOneThatFitsStaysAtItsStart()
    {
        var table = Table(0);
        table.ScrollTo(0);
        // Reload is not called again: the table has to notice the new count by itself on the next
        // tick.
        _rows = 3;
        TestGame.Tick();
        table.ScrollTo(2);
        TestGame.Tick(2);
        Assert.Equal((0, new IntRange(0, 3)), (table.Position, table.VisibleRange));
        // Rows stand 100 apart and the middle one of three is centred, so row 0 is 100 above the
        // middle.
        Assert.Equal(Middle + new Vector2(0, 100), table.CellForRow(0)!.Transform.ScreenCenter());
    }

    /// <summary>
    /// A table with room before its first row and after its last, scrolled to its end and back to its start: the last row
    /// ends the room after it short of the view's end, and the first row begins the room before it past the view's start.
    /// </summary>
    [Theory]
    [InlineData(TableViewLayoutOrientation.Vertical)]
    [InlineData(TableViewLayoutOrientation.Horizontal)]
    public void ARoomBeforeTheFirstRowAndAfterTheLastBothShowAtTheEnds(TableViewLayoutOrientation orientation)
    {
        var (before, after) = (40f, 20f);
        var vertical = orientation == TableViewLayoutOrientation.Vertical;
        // Padding takes left, bottom, right, top, so the room before the first row is the top or
        // the left.
        var padding = vertical ? new Padding(0, after, 0, before) : new Padding(before, 0, after, 0);
        var table = Table(20, orientation, padding);
        var scroll = table.GetComponent<ScrollView>()!;
        var view = table.Transform.Box.ScreenRect();

        // Zero is the bottom and the left, so a vertical table ends at zero and a horizontal one
        // at one.
        scroll.NormalizedPosition = vertical ? Vector2.Zero : Vector2.One;
        TestGame.Tick(2);
        var last = table.CellForRow(19)!.Transform.Box.ScreenRect();
        Assert.Equal(after, vertical ? last.Y - view.Y : view.XMax - last.XMax, precision: 1);

        scroll.NormalizedPosition = vertical ? Vector2.One : Vector2.Zero;
        TestGame.Tick(2);
        var first = table.CellForRow(0)!.Transform.Box.ScreenRect();
        Assert.Equal(before, vertical ? view.YMax - first.YMax : first.X - view.X, precision: 1);
    }

    private TableView Table(int rows, TableViewLayoutOrientation orientation = default, Padding padding = default)
    {
        // The count must be set before Reload, which makes the table ask for it.
        _rows = rows;
        var table = Add(new TableView { layoutOrientation = orientation, padding = padding, DataSource = this, Delegate = this });
        table.Transform.Box.Size = new Vector2(300);
        table.Init();
        table.Reload();
        TestGame.Tick(2);
        return table;
    }

    private sealed class Cell : TableViewCell
    {
        /// <summary>
        /// This must equal the name passed to ReusableCellForRow, or no cell would be found for
        /// reuse.
        /// </summary>
        public override string ReuseIdentifier => nameof(Cell);
    }
}
