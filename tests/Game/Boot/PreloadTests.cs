/*
 * Checks how many pieces of each prefab a level's grid asks the pool for.
 */
using Kestal.Boot;
using Kestal.Tests.Match;

namespace Kestal.Tests.Boot;

public sealed class PreloadTests
{
    [Fact]
    public void ALevelPoolsOnePieceForEachCellThatShowsIt()
    {
        TestGame.Boot();
        var grid = LevelSketch.Parse(". R G\nB ? R").seed.gridConfig;
        // Marked as both bookrack and gift box, this cell must count as one book.
        grid.GetAt(0, 1)!.isBookrack.Value = grid.GetAt(0, 1)!.isGiftBox.Value = true;

        // Throws if AssetsOf lists a path twice.
        var counts = PoolMatchAction.AssetsOf(grid).ToDictionary(asset => asset.path, asset => asset.count);

        Assert.Equal(4, counts[AssetsUtil.GetPrefabPathOfItem(ItemType.Jelly, 0)]);
        Assert.Equal(1, counts[AssetsUtil.GetPrefabPathOfItem(ItemType.Book, 0)]);
    }
}
