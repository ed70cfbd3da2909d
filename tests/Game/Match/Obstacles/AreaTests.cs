/*
 * Plays small boards with carpet or knit and compares the cells, the goal and the mesh that draws
 * the area. The mesh has one quad of four vertices for each tile, so its size shows whether the
 * drawing followed the board.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class AreaTests
{
    [Fact]
    public void OnlyTheMatchThatTouchesCarpetSpreadsItAndCounts()
    {
        using var level = Play(LevelSketch.Parse("""
            G        G R
            R+Carpet R G
            """, refill: false).WithGoals((ItemType.Carpet, 1, 9)));
        // The R that comes down makes a red row over the carpet at (0,0), while the G that goes up
        // makes a green row that touches none. The reds add two carpeted cells: 9 - 2 = 7.
        level.Swap((2, 1), (2, 0)).UntilStable();
        Assert.Equal(7, level.Left(ItemType.Carpet));

        TestGame.RunFor(0.5f);
        Assert.Equal([true, true, true, false, false, false], level.Contexts.Slots.Cells.Select(IsCarpeted));
        // Three cells in a row have 4 x 2 = 8 corner points, with a tile on each.
        Assert.Equal(8, QuadsOfArea(level));

        static bool IsCarpeted(SlotEntity slot) => slot is { hasCarpetRef: true, carpetRef.state: CarpetItemState.Carpeted };
    }

    [Theory]
    [InlineData("X Knit B", "X Knit1 Knit1")]
    [InlineData("X Knit+right B", "Knit1 Knit1 B")]
    [InlineData("B+Chain1 Knit B+Gluewater1", "B Knit1 B")]
    [InlineData("Ring Knit _", "Ring1 Knit1 Knit1")]
    public void AfterAMoveKnitGrowsOntoTheBestNeighbourAndRaisesItsGoal(string row, string grown)
    {
        using var level = PlayBesideAMove(row);
        level.Swap((6, 1), (6, 0)).UntilStable();
        TestGame.RunFor(0.5f);
        var knitted = level.Pieces.Count(piece => piece.Kind == ItemType.Knit);
        Assert.StartsWith(grown, level.Board.Split('\n')[1]);
        // A single knit leaves the goal at 9 and growth by one makes it 10, thus 8 + knitted. A
        // row of n cells has 2(n + 1) corner points.
        Assert.Equal((8 + knitted, 2 + (2 * knitted)), (level.Left(ItemType.Knit), QuadsOfArea(level)));
    }

    [Fact]
    public void UnravelledKnitHoldsBackTheNextGrowth()
    {
        using var level = PlayBesideAMove("Knit Knit B");
        level.Hit((0, 0)).UntilStable().Swap((6, 1), (6, 0)).UntilStable();
        Assert.StartsWith("_ Knit1 B", level.Board.Split('\n')[1]);
    }

    [Fact]
    public void TwoCellsThatTouchAtACornerGetATileEachThere()
    {
        var points = new Points(new UVInfo(new Rect(0.375f, 0.375f, 0.25f, 0.25f), new Vector2(0.9f)));
        var mesh = new Drawer(points).MakeMesh(new NodeGraph(2, 2, [(0, 0), (1, 1)]));
        // Each cell has four corners and the shared one gets two tiles, so 8 quads make 32
        // vertices.
        Assert.Equal((32, new Vector3(-1.5f, -1.5f, 0)), (mesh.Positions.Count, mesh.Positions[0]));
        Assert.Equal(
            [new Vector2(0.59375f), new Vector2(0.40625f)],
            points[Quadrants.LeftDown | Quadrants.RightUp].Select(tile => tile.Center));
    }

    /// <summary>
    /// The row must be three words wide, so that the swap in column 6 matches the reds of columns 4
    /// and 5, with a hole between them and the row.
    /// </summary>
    private static PlayedLevel PlayBesideAMove(string row) =>
        Play(LevelSketch.Parse($". . . . . . R\n{row} . R R G", refill: false).WithGoals((ItemType.Knit, 1, 9)));

    private static int QuadsOfArea(PlayedLevel level) =>
        level.Match.View.SceneObject.GetComponentInChildren<AreaView>()!.fabric.Mesh!.Positions.Count / 4;
}
