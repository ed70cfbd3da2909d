/*
 * Waters pots and opens gift boxes, then follows what they send out: flowers that turn plain
 * pieces yellow, and bears that need an empty cell. Flights are seen by running a short fixed
 * time, landings by waiting until the board rests. Two tests change shared state and put it back
 * in a finally block.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

/// <summary>Flower pots, which fill up and bloom, and gift boxes, which open for their bears.</summary>
public sealed class GiftPotTests
{
    /// <summary>
    /// Flowers of one bloom; a gift box lets out as many bears, so the bear test uses it too.
    /// </summary>
    private const int Flowers = 4;

    private static readonly Int2 PotCell = (0, 0);

    /// <summary>
    /// Counts landed flowers, as the boards it is used on start without yellow.
    /// </summary>
    private static int Yellows(PlayedLevel level) =>
        level.Pieces.Count(piece => piece is { Kind: ItemType.Jelly, item.subType: (int)ColorType.Yellow });

    private static int FlowersInTheAir(PlayedLevel level) =>
        level.Contexts.item.GetGroup(ItemMatcher.FlowerFlying).Count;

    /// <summary>
    /// A pot stays full at three and blooms when a hit takes it past that, which uses up three: 3 +
    /// 1 and 2 + 2 both leave 1. The last case ends full at 3 and must not bloom again.
    /// </summary>
    [Theory]
    [InlineData(3, EliminateType.Prop, 1)]
    [InlineData(2, EliminateType.BigPower, 1)]
    [InlineData(3, EliminateType.DominatePower, 3)]
    public void APotThatRunsOverBloomsOnceAndKeepsTheRest(int water, EliminateType hit, int left)
    {
        using var level = Play($"Pot{water} . R . G . R . G . S");
        level.Hit(PotCell, hit);
        Assert.Equal(left, level[0, 0].Piece!.hp.val);

        TestGame.RunFor(0.25f);
        Assert.Equal(Flowers, FlowersInTheAir(level));
        level.UntilStable();
        // The cells R G R G give each flower one of its own, and the holes keep the yellows from
        // matching.
        Assert.Equal((Flowers, left), (Yellows(level), level[0, 0].Piece!.hp.val));
    }

    [Fact]
    public void FlowersLeaveOneAfterAnotherAndLandOnlyWhereTheyMay()
    {
        using var level = Play("Pot3 Y S R Y");
        level.Hit(PotCell);
        TestGame.RunFor(0.3f);
        var leaving = level.Contexts.slot.GetGroup(SlotMatcher.FlowerTargeted).Count;
        level.UntilStable();

        // One red cell may take a flower; a yellow piece and a special piece may not, and the others find no cell.
        Assert.Equal(1, leaving);
        Assert.Equal((1, "Y S Y Y"), (level[0, 0].Piece!.hp.val, level.Board[5..]));
    }

    [Fact]
    public void APotThatALineRemovesSendsNoFlowers()
    {
        using var level = Play("Pot2 . R . G . R . G . S");
        var log = TestGame.LogOf(() => level.Hit(PotCell, EliminateType.ColorBottle).UntilStable());
        Assert.Equal("_", level.WordAt(PotCell));
        Assert.Equal(0, Yellows(level));
        Assert.DoesNotContain(log, entry => entry.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void OneMatchOrOneBlastHurtsAGiftBoxOnce()
    {
        using var level = Play("""
            ? ? _ _
            ? ? gift3 _
            """);
        var box = level[2, 0].giftBoxRef.entity;
        // The cells of the box get the same number 7 before one tick, so together they count as
        // one match: 3 - 1 = 2. The blast below then takes two.
        foreach (var pos in Footprint.CellsFrom((2, 0)))
            level[pos.x, pos.y].ReplaceEliminate(EliminateType.Prop, EliminateAction.Prop, 7);
        TestGame.Tick();
        Assert.Equal(2, box.hp.val);

        level.Hit((2, 0), EliminateType.BigPower);
        Assert.Equal(0, box.hp.val);
    }

    [Fact]
    public void BearsFlyToCellsOfTheirOwnOrWaitForOne()
    {
        // Outside the box just (3,0), (3,1) and (5,1) are free, as (5,0) holds a special piece.
        // Three bears find a cell and the fourth must wait.
        using var level = Play(LevelSketch.Parse("""
            _ _ . _ . _
            gift1 _ . _ . S
            """, refill: false).WithGoals((ItemType.Bear, 1, 4)));
        level[0, 0].isHammerHitted = true;
        TestGame.RunFor(0.45f);
        Assert.Single(level.Contexts.item.GetGroup(ItemMatcher.BearWaitTarget).GetEntities());

        // The last bear takes a cell of the box, once the box has gone.
        level.UntilStable();
        var bears = level.Pieces.Where(piece => piece.Kind == ItemType.Bear).ToList();
        Assert.Equal(Flowers, bears.Count);
        Assert.All(bears, bear => Assert.Equal(2, bear.hp.val));
        Assert.Contains(bears, bear => Footprint.CellsFrom((0, 0)).Contains(bear.slotPosition.pos));

        // Two hits each: the first bursts the bubble, the second takes the bear to the goal.
        var first = bears[0].slotPosition.pos;
        level.Hit(first).UntilStable();
        Assert.Equal((1, 4), (bears[0].hp.val, level.Left(ItemType.Bear)));
        level.Hit(first).UntilStable();
        Assert.Equal((3, "_"), (level.Left(ItemType.Bear), level.WordAt(first)));
    }

    [Fact]
    public void AGoalMetOnTheLastMoveWinsWhileABoxOpens()
    {
        TestGame.Boot();
        // The user info is a shared instance, so it is reset before play and again in the finally
        // block; otherwise what this win leaves behind could reach other tests.
        UserInfoManager.Instance.StartOver();
        try
        {
            // The upper R drops between the two below it. The match at (1,1) to (3,1) uses the one
            // move, completes the goal of three reds and touches the box, whose left column is 4.
            using var level = PlayForReal(LevelSketch.Parse("""
                G Y R Y G     L
                B R B R _     _
                L Y G L gift1 _
                """, moves: 1).WithGoals((ItemType.Jelly, (int)ColorType.Red, 3)));
            level.Swap((2, 2), (2, 1)).Until(() => level.Record.IsRecorded);
            Assert.Equal(GameResult.Success, level.Record.result);
            MatchGameController.Instance!.OnGameExited();
        }
        finally
        {
            UserInfoManager.Instance.StartOver();
        }
    }

    [Fact]
    public void TheLessonsBearsGoToItsCellsAndPassOverOneOffTheBoard()
    {
        // Eight columns: the lesson's cell (8,5) is not on this board.
        var rows = Enumerable.Range(0, 7).Select(y => string.Join(' ',
            Enumerable.Range(0, 8).Select(x => (x, y) switch
            {
                (0, 0) => "gift1",
                (7, 0) => "S",
                _ => "_",
            })));
        using var level = Play(string.Join('\n', rows.Reverse()));
        // This hook is static, so the old value is kept here and restored even when the run
        // throws.
        var isTutorialOn = BearSystem.IsTutorialOn;
        BearSystem.IsTutorialOn = () => true;
        try
        {
            level[0, 0].isHammerHitted = true;
            TestGame.RunFor(1);
            level.UntilStable();
        }
        finally
        {
            BearSystem.IsTutorialOn = isTutorialOn;
        }

        Int2[] lessonCells = [(6, 3), (5, 5), (3, 6)];
        Assert.True(lessonCells.All(pos => level[pos.x, pos.y].Piece?.Kind == ItemType.Bear), level.Board);
        Assert.All(lessonCells, pos => Assert.Equal(ItemType.Bear, level[pos.x, pos.y].Piece?.Kind));
        // The fourth bear still waits, although the board has other empty cells.
        Assert.Single(level.Contexts.item.GetGroup(ItemMatcher.BearWaitTarget).GetEntities());
    }
}
