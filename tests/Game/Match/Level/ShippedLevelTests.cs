/*
 * Goes through all levels that the game ships and checks that each is sound. LevelDataManager
 * serves the data, LevelReview looks for faults, and TextBoard.Start deals the opening board. It
 * guards the level data as much as the code.
 */
namespace Kestal.Tests.Match;

public class ShippedLevelTests
{
    [Fact]
    public void EveryLevelIsSoundAndOpensWithoutAMatch()
    {
        TestGame.Boot();
        var levels = LevelDataManager.Instance;
        // Assert.All goes on after a failure and reports all the levels that fail, not just the
        // first.
        Assert.All(Enumerable.Range(1, levels.MaxLevel), number =>
        {
            var data = levels.GetLevelCfg(number);
            Assert.Equal(number, data.level.id.Value);
            Assert.Empty(LevelReview.Faults(data));
            Assert.False(TextBoard.Start(data, seed: number).HasReadyMatch);
            // Rows count from the bottom, so Dir.Up looks at r + 1. A wall is reported if GetAt
            // finds no cell beyond it.
            Assert.Empty(WallsOnTheEdge(data.seed.gridConfig));
        });
        Assert.Equal(levels.MaxLevel, levels.GetLevelInfo(levels.MaxLevel + 1).id.Value);
    }

    /// <summary>The cells that carry a wall on a side facing out of the grid, where it blocks nothing and doubles the rim.</summary>
    private static IEnumerable<(int Row, int Col, Dir Side)> WallsOnTheEdge(GridConfig grid) =>
        from r in Enumerable.Range(0, grid.row.Value)
        from c in Enumerable.Range(0, grid.col.Value)
        from side in new[] { Dir.Up, Dir.Down, Dir.Left, Dir.Right }
        let beside = side switch
        {
            Dir.Up => (r + 1, c),
            Dir.Down => (r - 1, c),
            Dir.Left => (r, c - 1),
            _ => (r, c + 1),
        }
        where grid.cells[r][c].HasWall(side) && grid.GetAt(beside.Item1, beside.Item2) is null
        select (r, c, side);
}
