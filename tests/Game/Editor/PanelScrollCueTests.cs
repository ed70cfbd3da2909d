using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class PanelScrollCueTests : EditorStage
{
    private const int Stops = 20;

    /// <summary>
    /// The cell panel scrolled from its top to its end: at every stop the cue below shows exactly while a row lies below
    /// the view, however little of it the edge hides, and it sits in the well's foot, under no row the view shows.
    /// </summary>
    [Fact]
    public void ThePanelCuesEveryRowBelowItsViewAndTheCueCoversNoRow()
    {
        Open("cells.json");
        ClickCell(3, 2);
        var list = Cells.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
        var cue = list.SceneObject.GetComponent<ScrollCue>()!;
        var arrow = cue.below.SceneObject.Find("Cue")!.Transform.Box;
        var seen = new HashSet<bool>();
        for (var stop = 0; stop <= Stops; stop++)
        {
            list.NormalizedPosition = new Vector2(0, 1 - ((float)stop / Stops));
            TestGame.RunFor(0.5f);
            var view = list.Viewport.ScreenRect();
            var rows = list.Content.Transform.Children.Where(row => row.SceneObject.IsActive).Select(row => row.Box.ScreenRect());
            var more = rows.Any(row => row.Y < view.Y - 1);

            Assert.Equal(more ? 1f : 0f, cue.below.Alpha);
            Assert.True(arrow.ScreenRect().YMax <= view.Y, $"The cue reaches into the view at stop {stop}.");
            seen.Add(more);
        }

        Assert.Equal([true, false], seen.Order().Reverse());
    }

    /// <summary>
    /// The level panel at its top, and the cell panel at its top, partway down and at its end, each left to rest: the view
    /// starts on a whole row and ends under one, so that nothing a row holds runs across either edge, it never ends under a
    /// heading whose rows follow, and the cue shows exactly while rows lie below; at its end the last row shows.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(true, 0.7f)]
    [InlineData(true, 0.5f)]
    [InlineData(true, 0.25f)]
    [InlineData(true, 0)]
    public void APanelAtRestStartsAndEndsOnWholeRowsAndNeverUnderALoneHeading(bool cells, float position)
    {
        Open("cells.json");
        ClickCell(3, 2);
        if (!cells)
            Editor.infoPannel.SceneObject.GetComponent<LEPannel>()!.Expand();
        TestGame.RunFor(0.5f);
        var panel = cells ? Cells.SceneObject : Editor.infoPannel.SceneObject;
        var list = panel.Find("Content")!.GetComponent<ScrollView>()!;
        list.NormalizedPosition = new Vector2(0, position);
        TestGame.RunFor(0.5f);

        AssertRestsOnWholeRows(list);
        Assert.True(position > 0 || !RowsBelow(list), "The panel at its end leaves rows below its view.");
    }

    /// <summary>The cell panel dragged up by a little and flicked, and let go: within two seconds it rests on whole rows.</summary>
    [Theory]
    [InlineData(70)]
    [InlineData(260)]
    public void APanelFlickedComesToRestOnWholeRowsSoon(float by)
    {
        Open("cells.json");
        ClickCell(3, 2);
        TestGame.RunFor(0.5f);
        var list = Cells.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
        var from = list.Viewport.ScreenRect().Center;
        Pointer.Drag(from, from + new Vector2(0, by), frames: 4);
        TestGame.RunFor(2);

        Assert.True(list.NormalizedPosition.Y < 1, "The drag did not scroll the panel.");
        AssertRestsOnWholeRows(list);
    }

    private static void AssertRestsOnWholeRows(ScrollView list)
    {
        var view = list.Viewport.ScreenRect();
        var parts = Leaves(list.Content.Transform).Select(part => (part.SceneObject.Name, Rect: part.Box.ScreenRect())).Where(part => part.Rect.Height > 0);
        Assert.All(parts, part => Assert.False(Across(part.Rect, view.Y) || Across(part.Rect, view.YMax), $"{part.Name} {part.Rect} runs across an edge of the view {view}"));

        var rows = Rows(list.Content.Transform).Select(row => (row.SceneObject.Name, Rect: row.Box.ScreenRect())).ToList();
        var below = RowsBelow(list);
        var lastShown = rows.Where(row => row.Rect.Y >= view.Y - 1 && row.Rect.YMax <= view.YMax + 1).MinBy(row => row.Rect.Y);
        Assert.False(below && lastShown.Name.EndsWith("Title", StringComparison.Ordinal), $"The view ends under the heading {lastShown.Name}.");
        Assert.Equal(below ? 1f : 0f, list.SceneObject.GetComponent<ScrollCue>()!.below.Alpha);
    }

    private static bool RowsBelow(ScrollView list) =>
        Rows(list.Content.Transform).Any(row => row.Box.ScreenRect().Y < list.Viewport.ScreenRect().Y - 1);

    private static bool Across(Rect part, float edge) => part.Y < edge - 1 && part.YMax > edge + 1;

    /// <summary>The rows of a panel, those of a column of rows among them each on its own.</summary>
    private static IEnumerable<Transform> Rows(Transform parent) =>
        parent.Children.Where(child => child.SceneObject.IsActive).SelectMany(child =>
            child.SceneObject.GetComponent<ColumnLayout>() is not null && child.Children.Any(inner => inner.SceneObject.IsActive) ? Rows(child) : [child]);

    private static IEnumerable<Transform> Leaves(Transform parent) =>
        parent.Children.Where(child => child.SceneObject.IsActive)
            .SelectMany(child => child.Children.Any(inner => inner.SceneObject.IsActive) ? Leaves(child) : [child]);

    /// <summary>
    /// The cell panel left scrolled to its end, closed for another panel and opened again by a cell: it shows its first row
    /// at the top of its view, and a click on a cell while it is open leaves it where it was scrolled.
    /// </summary>
    [Fact]
    public void APanelOpensAgainAtItsFirstRow()
    {
        Open("cells.json");
        ClickCell(3, 2);
        var list = Cells.SceneObject.Find("Content")!.GetComponent<ScrollView>()!;
        var first = list.Content.Transform.Children.First(row => row.SceneObject.IsActive).Box;
        var top = first.ScreenRect().YMax;
        list.NormalizedPosition = Vector2.Zero;
        TestGame.RunFor(0.5f);

        ClickCell(2, 2);
        TestGame.RunFor(0.5f);
        Assert.True(first.ScreenRect().YMax > top + 1, "A click on a cell scrolled the open panel back.");

        Editor.infoPannel.SceneObject.GetComponent<LEPannel>()!.Expand();
        TestGame.RunFor(0.5f);
        ClickCell(3, 2);
        TestGame.RunFor(0.5f);

        Assert.Equal(top, first.ScreenRect().YMax, 0.5f);
        Assert.True(first.ScreenRect().YMax <= list.Viewport.ScreenRect().YMax + 0.5f);
    }
}
