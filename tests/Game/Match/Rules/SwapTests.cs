/*
 * Plays swaps on tiny boards through drags, clicks or a raw input entity, then compares the
 * settled board, the moves used and the log. In positions y counts upward, so (1, 1) is the R in
 * the upper row of OneMove. UntilStable has to come before a board is compared, because pieces are
 * still moving until then.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class SwapTests
{
    private const string OneMove = """
        G R B Y
        R B R G
        """;

    /// <summary>
    /// R at (1, 1) trades with B at (1, 0), the lower R R R clears, and G B B drop into the empty
    /// cells.
    /// </summary>
    private const string AfterTheMove = """
        _ _ _ Y
        G B B G
        """;

    [Fact]
    public void ADragOrTwoClicksSwapAndCostOneMove()
    {
        foreach (var swap in new Action<PlayedLevel>[] { l => l.Swap((1, 1), (1, 0)), l => l.Click((1, 1)).Click((1, 0)) })
        {
            using var level = Play(OneMove);
            swap(level);
            level.UntilStable();
            Assert.Equal((AfterTheMove, 1), (level.Board, level.MovesUsed));
            Assert.Null(level.Services.slotService.SelectedSlot);
        }
    }

    [Fact]
    public void AMissGoesBackForFreeAndIsLogged()
    {
        using var level = Play(OneMove);
        // Waiting for Y to arrive below proves that the pieces did trade before they went back.
        level.Swap((3, 1), (3, 0)).Until(() => level.WordAt((3, 0)) == "Y").UntilStable();
        Assert.Equal((OneMove, 0), (level.Board, level.MovesUsed));

        var copy = new LevelLog();
        // The log passes through JSON text, so the check covers what is saved and not just what is
        // in memory.
        copy.DeSerialize(KJSON.Deserialize(level.Services.gameService.LevelLog.Serialize().ToString(), omitError: false)!);
        Assert.Equal("[Swap] from=>(3,1) to=>(3,0)", copy.DumpSteps());
    }

    [Theory]
    [InlineData("G R+down B Y\nR B R G", 1, 0)]
    [InlineData("G R B Y\nR B+up R G", 1, 0)]
    [InlineData(OneMove, 2, 0)]
    [InlineData(OneMove, 1, 40)]
    public void AWallADiagonalOrTheEdgeRefusesASwap(string board, int x, int y)
    {
        // The extra bottom row lifts the others by one, hence y + 1. The targets are a walled
        // neighbour twice, the diagonal (2, 1), and (1, 41) far above the board.
        using var level = Play(board + "\nL P L L");
        level.Swap((1, 2), (x, y + 1));
        TestGame.Tick(2);
        Assert.Equal(0, level.Services.gameService.LevelLog.OperCount);
    }

    [Fact]
    public void ADragCountsOnlyFromAQuarterOfACell()
    {
        using var level = Play(OneMove);
        var (from, to) = (level.ScreenPointOf((1, 1)), level.ScreenPointOf((1, 0)));
        // From 0.4 to 0.6 is a fifth of a cell: it crosses into the neighbour, yet only selects.
        // The later drag to 0.7 covers 0.3 and swaps.
        level.Pointer.Drag(Vector2.Lerp(from, to, 0.4f), Vector2.Lerp(from, to, 0.6f));
        TestGame.Tick();
        Assert.True(level[1, 1].isSelected);

        level.Pointer.Drag(Vector2.Lerp(from, to, 0.4f), Vector2.Lerp(from, to, 0.7f));
        Assert.Equal(AfterTheMove, level.UntilStable().Board);
    }

    [Fact]
    public void TheSelectionFollowsFarClicksAndLeavesOnlyASpecialPieceByItself()
    {
        using var level = Play("G R B X\nR B R G");
        level.Click((0, 0)).Click((2, 0));
        TestGame.RunFor(2.1f);
        Assert.Equal(level[2, 0], level.Services.slotService.SelectedSlot);

        // The X at (3, 1) is diagonal to the selected cell, so this click moves the selection and
        // swaps nothing.
        level.Click((3, 1));
        Assert.Equal(level[3, 1], level.Services.slotService.SelectedSlot);
        TestGame.RunFor(2.1f);
        Assert.Null(level.Services.slotService.SelectedSlot);
    }

    [Fact]
    public void APieceSwappedOutOfASpawnCellIntoAGapGetsItsCellBack()
    {
        using var level = Play("""
            Y+gen1+down _+down
            G           B
            R           L
            G           Y
            G           P
            """);
        var before = level.Board;
        // Without the wait for an item in the gap, the comparison would also pass if the swap had
        // never begun.
        level.Swap((0, 4), (1, 4)).Until(() => level[1, 4].hasItemRef).UntilStable();
        Assert.Equal(before, level.Board);
    }

    [Fact]
    public void AForcedSwapStandsWithoutAMatchOrAMove()
    {
        using var level = Play(OneMove);
        // This is the pair that goes back as a miss when dragged; the true flag makes the trade
        // stand.
        level.Contexts.input.CreateEntity().AddPlayerSwap(level[3, 1], level[3, 0], true);
        level.UntilStable();
        Assert.Equal(("G R B G\nR B R Y", 0), (level.Board, level.MovesUsed));
    }
}
