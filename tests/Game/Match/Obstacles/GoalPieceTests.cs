/*
 * Plays pieces that pay out when cleared, such as coins, lamps and books, and checks the count
 * kept by the level or what the goal bar shows. The bar can lag behind the board, so reading a
 * number from it takes some extra time.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class GoalPieceTests
{
    [Fact]
    public void ACoinGivesItsMovesThoughItIsNoGoal()
    {
        using var level = Play(". . R .\nR R G StepCoin3", moves: 1);
        level.Swap((2, 1), (2, 0)).UntilStable();
        // The one move is spent, so 1 - 1 + 3 = 3 must be booked by the time the board rests,
        // before the bar has to show it.
        Assert.False(level.Services.stepsService.IsStepOver());
        TestGame.RunFor(2);
        Assert.Equal(3, LevelTargetBar.Instance.moves.Shown);
    }

    [Fact]
    public void LampsStayLitUntilTheLastIsLit()
    {
        using var level = Play(LevelSketch.Parse("Lamp Lamp . . R\n. . R R G", refill: false).WithGoals((ItemType.Lamp, 1, 2)));
        level.Hit((0, 1)).UntilStable().Hit((0, 1)).UntilStable();
        // The second hit on the lit lamp adds nothing; the goal drops from 2 to 0 once both are
        // lit.
        Assert.Equal((true, 2), (level[0, 1].Piece!.isLampLighted, level.Left(ItemType.Lamp)));

        level.Hit((1, 1)).UntilStable();
        Assert.Equal(("_", "_", 0), (level.WordAt((0, 1)), level.WordAt((1, 1)), level.Left(ItemType.Lamp)));
    }

    [Theory]
    [InlineData("Ring . . R\nB+exit R R G")]
    [InlineData("B . . R\nB+Tablecloth+painting R R G")]
    [InlineData("_ _ . R\nrack2 _ R G")]
    public void WhatIsCollectedWithoutAGoalDoesNotFly(string board)
    {
        using var level = Play(board);
        level.Hit((0, 0)).UntilStable();
        Assert.Contains(ZentiEventType.Collect, level.Events);
        Assert.True(LevelTargetBar.Instance.IsStabled);
    }

    [Fact]
    public void AMatchAlongARackTakesABookForEachCellAndTheEmptyRackLetsPiecesIn()
    {
        using var level = Play(LevelSketch.Parse("""
            B     Y R
            R     R G
            _     _ L
            rack2 _ P
            """, refill: false).WithGoals((ItemType.Book, 1, 9)));
        level.Swap((2, 3), (2, 2)).UntilStable();
        // The reds at (0,2) and (1,2) lie on top of the rack, so 9 - 2 = 7. Two books empty it,
        // and B and Y fall from row 3 to row 0.
        Assert.Equal(7, level.Left(ItemType.Book));
        Assert.Equal(("B", "Y"), (level.WordAt((0, 0)), level.WordAt((1, 0))));
    }

    [Fact]
    public void AnArticleKeepsItsLookThroughAHint()
    {
        using var level = Play(". . R .\nR R G Article3");
        var article = level[3, 0].Piece!.Controller;
        article.OnPlayTipMove(Dir.Left, () => { });
        TestGame.RunFor(1);
        Assert.Equal("idle3", article.View.rigController!.StkAni.Player.Current((int)RigTrack.One)?.Name);
    }
}
