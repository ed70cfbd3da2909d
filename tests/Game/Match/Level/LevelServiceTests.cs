/*
 * Checks the services that choose targets and shuffle, without running the game. StillBoard builds
 * the entities and services from a sketch, and each test calls a service directly and looks at its
 * answer or at the state in Contexts. RingRoads needs no board and is tested alone.
 */
namespace Kestal.Tests.Match;

public class LevelServiceTests
{
    [Theory]
    [InlineData("R Box1 B G", ItemType.Jelly, 6, "(2,0)")]
    [InlineData("R Box1 B G", ItemType.Jelly, 5, "(1,0)")]
    [InlineData("Lamp Box1 B Box2", ItemType.Box, 1, "(1,0) (3,0)")]
    [InlineData("R ColorBottle1 G", ItemType.Jelly, 5, "(0,0) (2,0)")]
    [InlineData("Ring G\nR G\nR G", ItemType.Ring, 1, "(0,0)")]
    [InlineData("Ring\nR\nR\nR\nR", ItemType.Ring, 1, "(0,0) (0,1) (0,2)")]
    [InlineData("Ring G+out1\nR+in1 G", ItemType.Ring, 1, "(1,0)")]
    [InlineData("Ring\nR+out1\nG+in1", ItemType.Ring, 1, "(0,0)")]
    [InlineData("Ring\nR+in1\nG", ItemType.Ring, 1, "(0,1)")]
    [InlineData("G Ring Box1\nG Pot1 G", ItemType.Ring, 1, "(2,0)")]
    public void AButterflyAimsAtWhatHelpsTheGoal(string sketch, ItemType goal, int subType, string cells)
    {
        // The choice among good cells is random, so forty picks are gathered and put in order to
        // see the whole set. In the column of five the ring at (0,4) leaves the lowest three cells
        // as targets, and in the first gateway case the road leads from (0,0) over to (1,0).
        var targets = new StillBoard(LevelSketch.Parse(sketch).WithGoals((goal, subType, 1))).Services.targetService;
        var picks = Enumerable.Range(0, 40).Select(_ => targets.PickOneSlotHaveTarget((0, 0), false)!.slotPosition.pos);
        Assert.Equal(cells, string.Join(' ', picks.Distinct().OrderBy(pos => pos.Id)));
    }

    [Fact]
    public void AnExclusionHoldsForOneButterflyOnly()
    {
        var board = new StillBoard(LevelSketch.Parse("R Box1"));
        var (jelly, box) = (board.Contexts.Slots[0]!, board.Contexts.Slots[1]!);
        var targets = board.Services.targetService;

        box.isButterFlyTargeted = true;
        // A null in the list of exclusions is passed over.
        Assert.Same(jelly, targets.PickOneSlotHaveTarget((0, 0), false, [box, null]));
        box.isButterFlyTargeted = false;
        Assert.Same(box, targets.PickOneSlotHaveTarget((0, 0), false));
        // With both cells excluded a pick is still made, and it is the jelly, not null.
        Assert.Same(jelly, targets.PickOneSlotHaveTarget((0, 0), false, [box, jelly]));
    }

    [Fact]
    public void AShuffleThatMovesNothingAsksForAnotherCheck()
    {
        var board = new StillBoard(LevelSketch.Parse("Box1 Box1"));
        board.Services.shuffleService.Shuffle();
        Assert.Equal(ShuffleStateType.NeedCheck, board.Contexts.game.shuffleState.type);
        Assert.False(board.Services.shuffleService.IsGameEndOnShuffleFailed());
    }

    [Fact]
    public void ARingIsHeldBackOnceForEveryGapOnItsRoad()
    {
        var roads = new RingRoads();
        // The wall of the road at (1,1) sends pieces aslant. Two cells of column 0 wait for a
        // piece, (0,1) and (0,0), so two skips are granted and the third is refused.
        roads.Trace(genId: 1, spawn: (1, 2), columns: 3, isRoad: pos => pos != (1, 1));
        roads.HoldBack(genId: 1, awaitsPiece: pos => pos.x == 0);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(_ => roads.TakeSkip((1, 2))));
    }
}
