/*
 * Checks how pieces move into empty cells, by letting drawn boards settle and comparing the
 * result. Settling happens inside Play, which returns at the first rest, so most of the tests only
 * read the board afterwards; the last one empties cells itself and follows the fall frame by
 * frame.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class FallingTests
{
    /// <summary>Each board is left to settle. Slashes part the rows.</summary>
    [Theory]
    [InlineData("R/G/_/_", "_/_/R/G")]
    [InlineData("R ./G _", "_ ./G R")]
    [InlineData("R B/G _", "R _/G B")]
    [InlineData("R+down/_", "R/_")]
    [InlineData("R/_+up", "R/_")]
    [InlineData("R+right ./G _+left", "R ./G _")]
    [InlineData("R+right ./G _", "_ ./G R")]
    [InlineData("R/./_", "R/./_")]
    [InlineData("G . _+out1/R+in1 . _/_ . _", "_ . _/_ . G/_ . R")]
    public void PiecesFallDownAsideAndThroughGatewaysButNotThroughWalls(string before, string after)
    {
        // A straight fall goes before a slide: in "R B/G _" the B drops and R stays. A slide is
        // blocked only when both cells have a wall, and a piece on in1 leaves through out1 rather
        // than falling below.
        using var level = Play(before.Replace('/', '\n'));
        Assert.Equal(after.Replace('/', '\n'), level.Board);
        BoardInvariants.Check(level);
    }

    [Fact]
    public void ASpawnCellFillsEveryCellThatPiecesCanReach()
    {
        using var level = Play("""
            . _+gen1 . . _
            _ _      _ . _
            _ _      _ . _
            """);
        // One cell in the top row and three in each row below make seven; the column of holes cuts
        // off the last column.
        Assert.Equal(7, level.Pieces.Count());
        Assert.All(level.Pieces, piece => Assert.True(piece.slotPosition.pos.x < 3));
    }

    [Fact]
    public void QueuedPiecesFallInFirstAndInOrder()
    {
        using var level = Play(LevelSketch.Parse("_\n_\n_").WithColors("B").WithGenerator("""
            {"id": 1, "g_default": {}, "g_queue": {"cycle": 1, "queue": [{"type": 1, "sub": 2}, {"type": 1, "sub": 1}]}}
            """));
        // The first queued piece, G, lands lowest, then R; B, the only colour allowed, fills the
        // rest.
        Assert.Equal("B\nR\nG", level.Board);
    }

    [Fact]
    public void ALongFallKeepsItsSpeedAndLandsOnce()
    {
        using var level = Play("R\nG\nB\nY");
        var top = level[0, 3].Piece!;
        for (var y = 0; y < 3; y++)
            level.Services.itemService.AddDeadMark(level[0, y].Piece, DeadType.Immediate);

        level.Until(() => top.isDroping);
        // Counting starts at 1 because the frame in which the drop was first seen is part of the
        // fall.
        var frames = 1;
        for (; top.HeldSlot != level[0, 0]; frames++)
        {
            // The piece must not come to rest in the two cells it passes on the way down.
            Assert.True(top.isDroping);
            TestGame.Tick();
        }

        Assert.Equal(20, frames);
    }
}
