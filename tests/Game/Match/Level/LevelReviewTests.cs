/*
 * Checks the rules that a level must meet before it can be played. Most cases draw a board with
 * LevelSketch.Parse and compare the messages of LevelReview.Faults, which returns a list and
 * throws nothing. Others call Checked, which throws an InvalidLevelException that starts with the
 * label it is given. The limits on moves and goal counts are asked of LevelCheck.Faults directly.
 */
namespace Kestal.Tests.Match;

public class LevelReviewTests
{
    /// <summary>
    /// In a sketch a space parts cells, a plus joins what lies on one cell, a dot is a hole, and
    /// the top row comes first. Cells are named (x,y) from the bottom left, so the ring in "Ring
    /// exit\nPot1 ?" is at (0,1). The whole list is compared, so a sketch may have no second fault.
    /// With "?+down ?+down" over "? ." both ways into (0,0) are walled; the same board without the
    /// second wall passes below, since a piece comes in aslant.
    /// </summary>
    [Theory]
    [InlineData("? ? ? ? ? ? ? ? ? ? ? ? ?", "grids: 13 x 1 is larger than 12 x 9")]
    [InlineData("? gen4", "genId of cell (1,0): there is no generator 4")]
    [InlineData("? Box5", "layers of cell (1,0): the sub type of Box is 5, not 1 to 4")]
    [InlineData("R+Gluewater3", "layers of cell (0,0): the sub type of Gluewater is 3, not 1 to 2")]
    [InlineData("in1 in1", "gatewayid: gateway 1 has two In ends")]
    [InlineData("in1 out1 in2", "gatewayid: gateway 2 has only one end")]
    [InlineData("? Book", "layers of cell (1,0): Book is no piece")]
    [InlineData("StepCoin12", "layers of cell (0,0): the sub type of StepCoin is 12, not 1 to 9")]
    [InlineData("Ring ?", "isexit: the rings have no exit")]
    [InlineData("? ?\nrack11 ?", "bookcnt of cell (0,0): a rack holds 1 to 10 books, not 11")]
    [InlineData("? ?\ngift5 ?", "giftboxhp of cell (0,0): a gift box has 1 to 4 hit points, not 5")]
    [InlineData("Pot0", "layers of cell (0,0): the sub type of Pot is 0, not 1 to 3")]
    [InlineData("? .\nrack3 ?", "link: the cells above and to the right of (0,0) must all link to it")]
    [InlineData("painting1+Tablecloth painting1", "painting of cell (1,0): without a tablecloth it is never uncovered")]
    [InlineData("painting1+Tablecloth", "painting: H1 must fill a rectangle that is longer than it is wide")]
    [InlineData("?\n?+down\n?", "genid of cell (0,0): no piece can fall into it, so once it is emptied it stays empty")]
    [InlineData("? ?\n?+down ?+down\n? .", "genid of cell (0,0): no piece can fall into it, so once it is emptied it stays empty")]
    [InlineData("?\n.\n?", "genid of cell (0,0): no piece can fall into it, so once it is emptied it stays empty")]
    [InlineData("?\nPot1\n?", "genid of cell (0,0): no piece can fall into it, so once it is emptied it stays empty")]
    [InlineData("Ring exit\nPot1 ?", "isexit of cell (0,1): a ring that falls here stays for good, for nothing below it takes it")]
    [InlineData("Ring ? exit\n. exit exit", "isexit of cell (0,1): a ring that falls here stays for good, for nothing below it takes it")]
    public void AFaultOfTheLayoutNamesItsField(string sketch, string fault) =>
        Assert.Equal([fault], LevelReview.Faults(LevelSketch.Parse(sketch)));

    /// <summary>Pieces fall straight, aslant past what stands in the way, and through gateways.</summary>
    [Theory]
    [InlineData("in1 ?\n. ?\nout1 ?")]
    [InlineData("? ?\n. ?\n? ?")]
    [InlineData("Pot1 ?\n? ?")]
    [InlineData("? ?\n?+down ?\n? ?")]
    [InlineData("Ring+exit ?\nPot1 exit")]
    public void ACellThatFallingPiecesReachIsRefilled(string sketch) => Assert.Empty(LevelReview.Faults(LevelSketch.Parse(sketch)));

    /// <summary>
    /// Three cells in an L do not fill their 2 x 2 rectangle, which is what the puzzle and wrapper
    /// cases with two rows rely on. The message is compared whole, so each sketch must break a
    /// single rule.
    /// </summary>
    [Theory]
    [InlineData("Knot1+at0 Knot2+at0", "lineindex of cell (1,0): chain -1 has two knots at 0")]
    [InlineData(
        "_+puzzle1 _+puzzle1 _+puzzle1 _+puzzle1 _+puzzle1 _+puzzle1 _+puzzle1", "puzzle: there is no jigsaw of 7 x 1 for P1")]
    [InlineData("_+puzzle1 ?\n_+puzzle1 _+puzzle1", "puzzle: P1 must fill a rectangle")]
    [InlineData("R+puzzle1 _+puzzle1", "layers of cell (0,0): no piece can lie under a puzzle")]
    [InlineData("R+wrapper1 ?\nR+wrapper1 R+wrapper1", "wrapper: W1 must fill a rectangle")]
    public void BadObstacleDataIsALevelDataError(string sketch, string fault) =>
        Assert.Equal($"Level 9: {fault}", RefusalOf(LevelSketch.Parse(sketch)));

    [Theory]
    [InlineData(ItemType.Jelly, 7, 3, "wrapper.conds of cell (0,0): Jelly 7 cannot be asked for")]
    [InlineData(ItemType.Book, 1, 3, "wrapper.conds of cell (0,0): Book 1 cannot be asked for")]
    [InlineData(ItemType.Jelly, 1, 0, "wrapper.conds of cell (0,0): there must be one or two, with a count")]
    public void AWrapperMustAskForSomethingThatCanBeHad(ItemType type, int subType, int count, string fault)
    {
        var level = LevelSketch.Parse("R+wrapper1 G");
        // The sketch already gives the wrapper a condition. Overwriting its three values leaves
        // the layout as it was, so the refusal can come from the condition alone.
        var cond = level.seed.gridConfig.GetAt((0, 0))!.wrapper.conds[0];
        (cond.type.Value, cond.subType.Value, cond.cnt.Value) = (type, subType, count);
        Assert.Equal($"Level 9: {fault}", RefusalOf(level));
    }

    [Theory]
    [InlineData("_+puzzle1 _+puzzle1 Puzzle1", ItemType.Puzzle, "generators: none gives puzzle pieces")]
    [InlineData(
        "_+puzzle1 _+puzzle1 Puzzle1", ItemType.Jelly,
        "targets: the puzzles are no goal, so nothing fills them", "generators: none gives puzzle pieces")]
    [InlineData("MailBox ?", ItemType.Jelly, "targets: the mail boxes have no goal of mail")]
    [InlineData("? ? ?", ItemType.Carpet, "items: no cell starts with carpet, so the carpet never spreads")]
    [InlineData("? Carpet ?", ItemType.Carpet)]
    public void AnObstacleWithoutWhatItNeedsIsNamed(string sketch, ItemType goal, params string[] faults)
    {
        // Each goal asks for one piece. Some of these boards cannot supply even that, so faults
        // starting with that count are left out here; the next test covers them. A row without
        // faults expects an empty list.
        var found = LevelReview.Faults(LevelSketch.Parse(sketch).WithGoals((goal, 1, 1)));
        Assert.Equal(faults, found.Where(fault => !fault.StartsWith("targets: 1 of", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Box2 Box1", ItemType.Box, 1, 2)]
    [InlineData("Ring exit", ItemType.Ring, 1, 4)]
    [InlineData("Ring ?", ItemType.Ring, 1, 0)]
    [InlineData("B ? B", ItemType.Jelly, 6, 2)]
    [InlineData("? ? ?", ItemType.Carpet, 1, 0)]
    [InlineData("? Carpet ?", ItemType.Carpet, 1, 2)]
    public void AGoalMayAskForNoMoreThanCanBeHad(string sketch, ItemType type, int subType, int most)
    {
        // The colours are fixed to R, G and Y, so the two B drawn in "B ? B" are all there can be.
        // A ring without an exit counts as 0, and with an exit the queue adds its three rounds of
        // one entry to the ring on the board, which gives 4. Carpet can still spread to two of
        // three cells when one has it from the start.
        var level = LevelSketch.Parse(sketch).WithColors("RGY").WithGenerator("""
            {"id": 1, "g_queue": {"cycle": 3, "queue": [{"type": 7, "sub": 1}]}}
            """);
        // One more than can be had is the smallest count that must be refused.
        var faults = LevelReview.Faults(level.WithGoals((type, subType, most + 1)));
        Assert.EndsWith(
            $"at most {most} can be had", Assert.Single(faults, fault => fault.StartsWith("targets", StringComparison.Ordinal)));
    }

    [Fact]
    public void GoalsSpawnCellsAndLimitsAreNeeded()
    {
        // Without refill no cell gets a genId. The limit gives maxLimit but leaves out other
        // limits, and an absent limit is a fault, not the same as -1.
        var level = LevelSketch.Parse("Box1 Box2", refill: false).WithGenerator("""
            {"id": 1, "g_default": {"limits": [{"item": {"type": 8, "subType": 1}, "weight": 5, "maxLimit": 2}]}}
            """);
        // The order of the messages is part of the check. Box 1 and Box 2 count as the same goal,
        // so the sub type does not tell box goals apart.
        Assert.Equal(
            [
                "targets: Box is a goal twice",
                "cells: none has a genId, so nothing spawns",
                "generator 1: a limit of Article 1 is not given, and -1 means never",
            ],
            LevelReview.Faults(level.WithGoals((ItemType.Box, 1, 1), (ItemType.Box, 2, 1))));
        // The cells still have no genId, yet the message of Checked holds the missing goals and
        // nothing else.
        Assert.Equal(
            "Level 3: targets: there must be at least one goal",
            Assert.Throws<InvalidLevelException>(() => level.WithGoals().Checked("Level 3")).Message);
    }

    /// <summary>The goal bar shows two digits of moves and three of a goal at their full size; a level asks for no more.</summary>
    [Theory]
    [InlineData(LevelCheck.MaxMoves, LevelCheck.MaxGoalCount, "")]
    [InlineData(100, 1000, "moves: 100 are more than a level has (99 at most)|targets: 1000 of Jelly 1 are more than a goal asks for (999 at most)")]
    [InlineData(int.MaxValue, int.MaxValue,
        "moves: 2147483647 are more than a level has (99 at most)|targets: 2147483647 of Jelly 1 are more than a goal asks for (999 at most)")]
    public void MovesAndGoalsPastWhatTheGoalBarShowsAreRefused(int moves, int count, string faults)
    {
        var level = LevelSketch.Parse("? ?", moves).WithGoals((ItemType.Jelly, 1, count));

        // An empty string splits into no entries and so expects no faults. The int.MaxValue case
        // shows that the largest numbers are refused and do not wrap round.
        Assert.Equal(faults.Split('|', StringSplitOptions.RemoveEmptyEntries), LevelCheck.Faults(level));
    }

    /// <summary>
    /// Fails the test if the level is accepted, since Assert.Throws needs the exception.
    /// </summary>
    private static string RefusalOf(LevelData level) =>
        Assert.Throws<InvalidLevelException>(() => level.Checked("Level 9")).Message;
}
