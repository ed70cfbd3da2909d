/*
 * Checks the deal that a shuffle makes. Redistribution is given a TextBoard and two random
 * sequences, and offers its Moves and whether a swap is ready afterwards. The tests apply the
 * moves to the board and ask the board itself as well.
 */
namespace Kestal.Tests.Match;

public class RedistributionTests
{
    [Fact]
    public void EveryPieceIsDealtOnceLeavingAMoveAndHardlyEverAMatch()
    {
        var level = LevelSketch.Parse("""
            ? ? ? ?       ?        . ?
            ? . ? ?+right ?        ? ?
            ? ? ? Box1    ?+Chain1 ? ?
            ? ? ? ?+up    Ring     ? ?
            . ? ? ?       ?        ? ?+Chain1
            """).WithColors("RGYL");
        var withMatches = 0;
        for (var seed = 0; seed < 200; seed++)
        {
            var board = TextBoard.Start(level, seed);
            var deal = new Redistribution(board, new RandomSequence(seed), new RandomSequence(0));
            var takingPart = board.Cells.Where(board.CanShuffle).ToList();
            // Each cell that takes part receives one piece, in cell order, and the sorted sources
            // are the same cells. So no piece is lost or dealt twice, and holes, boxes and chained
            // pieces stay put.
            Assert.Equal(takingPart, deal.Moves.Select(move => move.To));
            Assert.Equal(takingPart, deal.Moves.Select(move => move.From).OrderBy(pos => pos.Id));

            board.Move(deal.Moves);
            Assert.True(deal.HasReadySwap && board.HasMove(), $"seed {seed}\n{board}");
            withMatches += board.HasReadyMatch ? 1 : 0;
        }

        // Four of 200 deals, or 2 percent, may leave a match.
        Assert.InRange(withMatches, 0, 4);
    }

    [Theory]
    [InlineData("R G R R", true)]
    [InlineData("R G+Chain1 R R", false)]
    [InlineData("R+Chain1 G R+Chain1 R", false)]
    [InlineData("R+right G+right R+right R", false)]
    [InlineData("R G Y R", false)]
    [InlineData("Box1 Box1", false)]
    public void OnlyASwapThatIsAllowedCountsAsReady(string sketch, bool isReady) =>
        Assert.Equal(isReady, new Redistribution(new TextBoard(sketch), new(seed: 1), new(seed: 1)).HasReadySwap);
}
