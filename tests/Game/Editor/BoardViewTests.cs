/*
 * Checks how the level editor's board is zoomed and scrolled, using a 9 x 9 level that
 * OpenNineByNine makes, saves and reopens. IsWhole compares a cell's screen rectangle with the
 * scroll view's, and ZoomText works out the label expected for the grid's current scale.
 */
using Kestal.LevelEditor;

namespace Kestal.Tests.Editor;

public sealed class BoardViewTests : EditorStage
{
    [Fact]
    public void ANineByNineBoardOpensWholeInItsViewAndTheZoomButtonSaysHowFar()
    {
        OpenNineByNine();
        TestGame.Tick();

        // The four corner cells are enough: when they are whole in view, so is everything between
        // them.
        Assert.All(new[] { (0, 0), (0, 8), (8, 0), (8, 8) }, corner => Assert.True(IsWhole(corner.Item1, corner.Item2)));

        Assert.Equal(Grid.FitScale(), Grid.Scale);
        Assert.Equal(ZoomText(), Grid.zoomLabel!.Content);
        Grid.OnScaleUpdate(0.3f);
        Assert.Equal(ZoomText(), Grid.zoomLabel.Content);
    }

    [Fact]
    public void TheZoomChosenLastIsTheZoomOfTheNextBoardOpened()
    {
        Open("first.json");
        Grid.OnScaleUpdate(0.5f);
        // Read back from the grid, so the comparison holds for whatever scale it settled on.
        var chosen = Grid.Scale;

        OpenNineByNine();
        Assert.Equal(chosen, Grid.Scale, 3);
        Assert.Equal(ZoomText(), Grid.zoomLabel!.Content);
        // The board must be too large for its view at this zoom, or the scrolling below would
        // prove nothing.
        Assert.False(IsWhole(0, 0) && IsWhole(8, 8));
        // Zero scrolls to cell (0, 0) and one to cell (8, 8), so both axes run the same way as
        // rows and columns.
        Grid.boardScroll!.NormalizedPosition = Vector2.Zero;
        TestGame.Tick();
        Assert.True(IsWhole(0, 0));
        Grid.boardScroll.NormalizedPosition = Vector2.One;
        TestGame.Tick();
        Assert.True(IsWhole(8, 8));
    }

    [Fact]
    public void ABoardLargerThanItsViewShowsBarsOfThePartInSightWhereItIsScrolled()
    {
        OpenNineByNine();
        TestGame.Tick(2);
        var bars = Grid.boardScroll!.GetComponent<LEScrollBars>()!;
        // At the opening scale everything fits and neither bar shows.
        Assert.False(bars.horizontal.SceneObject.IsActive || bars.vertical.SceneObject.IsActive);

        Grid.OnScaleUpdate(0.5f);
        foreach (var end in new[] { Vector2.Zero, Vector2.One })
        {
            Grid.boardScroll.NormalizedPosition = end;
            TestGame.Tick(2);
            foreach (var (bar, axis) in new[] { (bars.horizontal, 0), (bars.vertical, 1) })
            {
                var (shown, track) = (bar.Transform.Box.ScreenRect(), bar.Transform.Parent!.Box.ScreenRect());
                Assert.True(bar.SceneObject.IsActive);
                Assert.True(shown.Size[axis] < track.Size[axis] - 1, "a bar is as long as the share in sight");
                // The gap between bar and track at the end scrolled to: the low side for 0, the
                // high side for 1. It must stay under a pixel.
                var atEnd = end[axis] == 0 ? shown.Min[axis] - track.Min[axis] : track.Max[axis] - shown.Max[axis];
                Assert.True(MathF.Abs(atEnd) < 1, $"the bar of axis {axis} stands at the end scrolled to");
            }
        }
    }

    /// <summary>Makes a level of 9 x 9 cells in the editor, saves it and opens the file afresh.</summary>
    private void OpenNineByNine()
    {
        Open("nine.json");
        Editor.infoPannel.OnRowEditEnd("9");
        Editor.infoPannel.OnColEditEnd("9");
        Editor.OnSave();
        Open("nine.json");
    }

    /// <summary>Whether a cell is wholly in the board's view.</summary>
    private bool IsWhole(int row, int col)
    {
        var (view, cell) = (Grid.boardScroll!.Viewport.ScreenRect(), View(row, col).Transform.Box.ScreenRect());
        return view.Contains(cell.Min) && view.Contains(cell.Max - Vector2.One);
    }

    /// <summary>
    /// Rounds before the cast, which would cut 49.9 down to 49 where 50 is meant.
    /// </summary>
    private string ZoomText() => $"{(int)MathF.Round(Grid.Scale * 100)}%";
}
