/*
 * Checks on sketched boards which move is hinted, when a board counts as dead, and how a hint is
 * outlined and timed. HintSearch chooses among equally good tips with a random sequence, so the
 * tests either collect many searches or fix the seed. The last test runs the tip system itself,
 * driven by the player's idle time.
 */
namespace Kestal.Tests.Match;

public class HintTests
{
    /// <summary>
    /// Cells are (x, y), with y counted up from the sketch's last row. In the fifth row the lower R
    /// at (1,0) moves up between two others, one of them chained: a chained piece can be matched,
    /// but the third row shows that it cannot be moved.
    /// </summary>
    [Theory]
    [InlineData("R R G R", "Match3 (3,0) Left 2")]
    [InlineData("R R G+right R", null)]
    [InlineData("R R G R+Chain1", null)]
    [InlineData("R R _ R", null)]
    [InlineData("R+Chain1 G R\n. R .", "Match3 (1,0) Up 2")]
    [InlineData("B B G B . . R . .\n. . . . R R Y R .", "MatchProp (6,1) Down 3")]
    [InlineData(". . R . .\nR R G R R\n. . R+up . .", "MatchProp (2,2) Down 5")]
    [InlineData(". R . .\n. R . .\nR G R R", "MatchProp (0,0) Right 4")]
    [InlineData("R R G R . H+right V . C", "Match3 (3,0) Left 2 | UseProp (5,0) None 0 | UseProp (6,0) None 0")]
    [InlineData("C+right G", null)]
    [InlineData("C G", "UseProp (0,0) Right 1")]
    [InlineData("X Box1", "UseProp (0,0) None 0")]
    public void TheBestMoveIsHintedAndABoardWithoutOneIsDead(string sketch, string? expected)
    {
        var board = new TextBoard(sketch);
        var random = new RandomSequence(1);
        // Fifty searches on one random sequence let tips of equal rank all turn up; Distinct and
        // Order then make one fixed text of them.
        var tips = Enumerable.Range(0, 50).Select(_ => new HintSearch(board, random).Find())
            .Select(tip => tip is null ? null : $"{tip.type} {tip.move} {tip.Direction} {tip.others.Count}").Distinct().ToList();

        Assert.Equal(expected is not null, board.HasMove());
        Assert.Equal(expected ?? "", string.Join(" | ", tips.Order()));
    }

    [Fact]
    public void ASquareIsHintedButDoesNotCountAsAMove()
    {
        var board = new TextBoard("R G+down R\nR R .");
        // Moving left, the R at (2,1) completes a square with (0,1), (0,0) and (1,0).
        Assert.Equal(new Int2(2, 1), new HintSearch(board, new RandomSequence(0)).Find()?.move);
        Assert.False(board.HasMove());
    }

    [Fact]
    public void TwoSpecialPiecesSideBySideBeatAPlainThree()
    {
        var tip = new HintSearch(new TextBoard("R R G R H V"), new RandomSequence(0)).Find();
        // H and V stand at x 4 and 5. Their sum is 9 whichever of them is the one to move, while
        // the plain three would give 3 + 2.
        Assert.Equal((TipType.UseProp, 9), (tip?.type, tip?.move.x + tip?.center?.x));
    }

    [Fact]
    public void EveryHintedSwapMatchesAllItsCells()
    {
        var level = StartingBoardTests.OpenLevel(7, 7, "RGYL");
        for (var seed = 0; seed < 200; seed++)
        {
            var board = TextBoard.Start(level, seed);
            var tip = new HintSearch(board, new RandomSequence(seed)).Find()!;
            var center = tip.center!.Value;
            // The swap is carried out first, so the colours below are read with the moved piece
            // already at the centre.
            board.Move((tip.move, center), (center, tip.move));
            Assert.True(board.WouldMatch(center, board.ColorAt(center)), $"seed {seed}\n{board}");
            Assert.All(tip.others, pos => Assert.Equal(board.ColorAt(center), board.ColorAt(pos)));
        }
    }

    [Fact]
    public void AnOutlineRunsClockwiseAndStopsWhereCellsOnlyTouch()
    {
        // The points are corners: cell (0,0) spans (0,0) to (1,1). In the second case the walk
        // ends before (1,1), where the two cells merely touch.
        Assert.Equal([(2, 1), (2, 0), (1, 0), (0, 0), (0, 1), (1, 1)], TipBorderDrawer.GetPositionOfTip([(0, 0), (1, 0)]));
        Assert.Equal([(2, 2), (2, 1)], TipBorderDrawer.GetPositionOfTip([(0, 0), (1, 1)]));
    }

    [Fact]
    public void AFailedSearchLeavesNoHintAndIsTriedAgainAfterTheNextIdleTime()
    {
        var board = new StillBoard(LevelSketch.Parse("R G B\nY L P"));
        board.Services.tipService.Initialize(board.Contexts, board.Match);
        var (tips, game) = (new MatchTipSystem(board.Contexts), board.Contexts.game);
        var idle = GameService.MaxPlayerIdleTime + 0.1f;

        game.ReplacePlayerIdleTime(idle);
        Assert.Equal(LogKind.Warning, Assert.Single(TestGame.LogOf(tips.Execute)).Kind);
        // The failed search sets the idle time back to 0, which is why the next Execute logs
        // nothing until the time passes the limit again.
        Assert.Equal((false, 0f), (game.hasMoveTip, game.playerIdleTime.duration));
        Assert.Empty(TestGame.LogOf(tips.Execute));

        game.ReplacePlayerIdleTime(idle);
        Assert.Single(TestGame.LogOf(tips.Execute));
    }
}
