/*
 * Breaks chains of knots and checks how the break travels, when a line goes and which hits count
 * meanwhile. The knots have places at0, at1 and so on, and the lines that join neighbours are
 * entities of their own, so five knots have four lines.
 */
using Kestal.Match;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class KnotTests
{
    private const string Chain = "Knot4+at0 Knot3+at1 Knot2+at2 Knot3+at3 Knot4+at4";

    [Fact]
    public void ABreakRunsOutwardAndBlastsPassOverTheRest()
    {
        using var level = Play(Chain);
        var knots = level.Pieces.ToList();
        Assert.Equal(4, Lines(level));

        level.Hit((2, 0), EliminateType.DominatePower).Hit((0, 0));
        // The middle knot has started the break, so the hit on (0,0) no longer counts and its 4
        // hit points stay.
        Assert.Equal([false, false, true, false, false], knots.Select(knot => knot.isDying));
        Assert.Equal([4, 3, 2, 3, 4], knots.Select(knot => knot.hp.val));

        level.Until(() => knots[1].isDying);
        Assert.Equal([false, true, true, true, false], knots.Select(knot => knot.isDying));

        level.UntilStable();
        Assert.Equal("_ _ _ _ _", level.Board);
        Assert.Equal(0, Lines(level));
    }

    [Fact]
    public void ABreakStopsAtAGapAndAtAnotherChain()
    {
        using var level = Play("Knot1+at0 Knot2+at1 Knot1+at3 Knot1+area2+at2");
        // The break goes from at0 to at1 and stops, since the at2 on this board belongs to area2.
        // The knot at3 stays locked, so the second hit takes nothing from it.
        level.Hit((0, 0)).UntilStable().Hit((2, 0)).UntilStable();
        Assert.Equal("_ _ Knot1 Knot1", level.Board);
        Assert.Equal((true, false), (level[2, 0].isKnotLocked, level[3, 0].isKnotLocked));
    }

    [Fact]
    public void TheCellIsRefilledWhileTheKnotStillFalls()
    {
        using var level = Play("R\nKnot1");
        var knot = level[0, 0].Piece!;
        level.Hit((0, 0)).Until(() => level.WordAt((0, 0)) == "R");
        Assert.True(knot.IsEnabled);
    }

    [Fact]
    public void AHitDoesNotCutShortTheBreakOfALine()
    {
        using var level = Play(Chain);
        var line = level.Services.knotChainService.GetLinesAt(-1, 0).Single();
        line.OnBreak();
        level.Hit((0, 0));
        TestGame.Tick(2);
        Assert.Equal(4, Lines(level));

        level.Until(() => Lines(level) == 3).Hit((0, 0)).UntilStable();
        // Both hits have counted, 4 - 1 - 1 = 2, though the first did not hurry the line.
        Assert.Equal(2, level[0, 0].Piece!.hp.val);
    }

    private static int Lines(PlayedLevel level) => level.Contexts.item.GetGroup(ItemMatcher.KnotLine).Count;
}
