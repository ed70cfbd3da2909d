namespace Kestal.Tests.UI;

public sealed class ScrollListFootTests : CanvasTest
{
    private const float RowHeight = 38;

    /// <summary>
    /// A kit list whose rows first fit, then run past its foot, then fit again: while they fit, the view keeps the whole well
    /// and no cue shows; while they run past, the cue shows in a foot that the view gives up, inside the well, under no row.
    /// </summary>
    [Fact]
    public void AListGivesItsFootToTheCueOnlyWhileRowsLiePastIt()
    {
        const int Rows = 12;
        var list = ResManager.Instance.Find<SceneObject>("Kit/ScrollList")!.Instantiate(Canvas);
        var cue = list.RequireComponent<ScrollCue>();
        var (well, view) = (list.Transform.Box, cue.scroll.Viewport);
        var disc = cue.below.SceneObject.Find("Cue")!.Transform.Box;
        var rows = Enumerable.Range(0, Rows).Select(index => new SceneObject($"Row{index}", cue.scroll.Content.Transform)).ToList();
        foreach (var row in rows)
            row.Transform.Box.Size = new Vector2(0, RowHeight);
        Show(0);
        var whole = view.ScreenRect();

        foreach (var (count, more) in new[] { (3, false), (Rows, true), (3, false) })
        {
            Show(count);
            var shown = view.ScreenRect();

            Assert.Equal(more ? 1f : 0f, cue.below.Alpha);
            Assert.Equal(whole.YMax, shown.YMax, 0.5f);
            if (!more)
            {
                Assert.Equal(whole.Y, shown.Y, 0.5f);
                continue;
            }

            Assert.True(shown.Y > whole.Y + 1, "The view keeps its foot though rows lie past it.");
            Assert.InRange(disc.ScreenRect().Y, well.ScreenRect().Y, shown.Y);
            Assert.True(disc.ScreenRect().YMax <= shown.Y + 0.5f, "The cue reaches into the view.");
        }

        void Show(int count)
        {
            for (var index = 0; index < rows.Count; index++)
                rows[index].SetActive(index < count);
            TestGame.RunFor(0.5f);
        }
    }

    /// <summary>An open dropdown whose options all fit ends just under its last option, with no room kept for a cue.</summary>
    [Fact]
    public void AnOpenDropdownThatShowsAllItsOptionsEndsUnderTheLast()
    {
        var dropdown = ResManager.Instance.Find<SceneObject>("Kit/Dropdown")!.Instantiate(Canvas).RequireComponent<Dropdown>();
        dropdown.Options = ["Tea", "Cake", "Roses"];
        Pointer.Click(dropdown.SceneObject);
        TestGame.RunFor(0.5f);
        var list = dropdown.List.Transform.Parent!.SceneObject.Find("Options")!;
        var last = list.GetComponentsInChildren<Button>().Last().Transform.Box.ScreenRect();
        var view = list.RequireComponent<ScrollView>().Viewport.ScreenRect();

        Assert.Equal(0f, list.RequireComponent<ScrollCue>().below.Alpha);
        Assert.InRange(last.Y - view.Y, 0, RowHeight / 2);
    }
}
