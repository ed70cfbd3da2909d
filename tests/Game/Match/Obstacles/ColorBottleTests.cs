/*
 * Feeds cleared jellies to bottles and checks which bottle takes them, what its lines clear when
 * it bursts, and which texts the level review rejects as a bottle's number. The played boards have
 * no refill, so new pieces cannot hide what was cleared.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class ColorBottleTests
{
    [Fact]
    public void JelliesGoToTheHighestBottleWithRoomAndAFullOneBurstsOnce()
    {
        // Holes keep the lines of each bottle to its own cell.
        using var level = Play(LevelSketch.Parse(
            "R R R . ColorBottle1+fill3000 . ColorBottle1+fill2002 . ColorBottle1+fill1002 . G", refill: false)
            .WithGoals((ItemType.ColorBottle, 1, 5)));
        // All three are hit before a frame runs. The bottle with 3000 wants no jelly and is passed
        // over, 2002 takes two and bursts, and 1002 is left with the third.
        foreach (var x in new[] { 0, 1, 2 })
            level[x, 0].ReplaceEliminate(EliminateType.Prop, EliminateAction.Prop, 0);
        level.UntilStable();

        Assert.Equal("_ _ _ . ColorBottle1 . _ . ColorBottle1 . G", level.Board);
        Assert.Equal(0, level[4, 0].Piece!.colorBottle.receive);
        Assert.Equal(1, level[8, 0].Piece!.colorBottle.receive);
        Assert.Equal(4, level.Left(ItemType.ColorBottle));
        level.AssertGoalBarAgrees();
    }

    [Fact]
    public void TheLinesClearEveryLayerUpToAHoleAndOnlyShakeWhatLiesBeyond()
    {
        using var level = Play(LevelSketch.Parse("""
            Y        Y                  Y      . Y
            B+Chain2 ColorBottle2+fill1 Box4   . B
            Y        G                  R      . Y
            """, refill: false).WithGoals((ItemType.Jelly, 6, 9)));
        level.Hit((1, 0)).UntilStable();

        Assert.DoesNotContain(level.Contexts.Slots.Cells, cell => cell.hasCoverRef);
        Assert.DoesNotContain(level.Contexts.Slots.Cells, cell => cell.Piece?.Kind is ItemType.Box or ItemType.ColorBottle);
        Assert.True(8 == level.Left(ItemType.Jelly, 6), level.Board);
        Assert.Equal("B", level.WordAt((4, 1)));
        // A NaN or infinite offset would leave the words of the board unchanged, so the views are
        // checked on their own.
        Assert.All(
            level.Contexts.item.GetGroup(ItemMatcher.Item),
            piece => Assert.True(float.IsFinite(piece.Controller.View.innerView!.Transform.LocalPosition.Length())));
    }

    /// <summary>
    /// The last three digits are the number needed, so 2000 is a number but asks for no jelly;
    /// 99999999999 is too large for an int.
    /// </summary>
    [Theory]
    [InlineData("", "extra of cell (1,0): a bottle needs a number of jellies, not \"\"")]
    [InlineData("12a", "extra of cell (1,0): a bottle needs a number of jellies, not \"12a\"")]
    [InlineData("-3", "extra of cell (1,0): a bottle needs a number of jellies, not \"-3\"")]
    [InlineData("99999999999", "extra of cell (1,0): a bottle needs a number of jellies, not \"99999999999\"")]
    [InlineData("2000", "extra of cell (1,0): a bottle that needs no jelly never bursts")]
    public void ABottleMustNeedANumberOfJellies(string extra, string fault)
    {
        var data = LevelSketch.Parse("? ColorBottle3");
        data.seed.gridConfig.GetAt((1, 0))!.Piece.extra.Value = extra;
        Assert.Equal([fault], LevelReview.Faults(data));
    }
}
