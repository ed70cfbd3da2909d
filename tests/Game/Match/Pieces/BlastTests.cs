/*
 * Fires special pieces on boards where nothing else matches, and checks which cells they hit, how
 * hard, and at what cost in moves. A test usually draws its board with CalmBoard, sets a piece off
 * by a swap or a double click, and passes the level to BlastHits.Of, which follows the blasts and
 * adds up the damage per cell. Of has to be called right after the move, before the level settles,
 * or the hits are missed. The remaining tests look at casts, carpets, shaking views and reports,
 * and the last one plays crowded boards at random.
 */
using Kestal.Analytics;
using static Kestal.Tests.Match.BlastHits;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class BlastTests
{
    /// <summary>The first piece is dragged to the right, into the middle of the board or along its bottom edge.</summary>
    [Theory]
    [InlineData("S", "P", 5, 4, 1)]
    [InlineData("H", "P", 9, 8, 1)]
    [InlineData("V", "P", 9, 8, 1)]
    [InlineData("X", "P", 21, 9, 1)]
    [InlineData("W", "P", 81, 78, 1)]
    [InlineData("S", "S", 9, 5, 1)]
    [InlineData("S", "H", 5, 4, 1)]
    [InlineData("X", "S", 5, 4, 1)]
    [InlineData("H", "H", 21, 16, 1)]
    [InlineData("V", "H", 21, 16, 1)]
    [InlineData("H", "X", 45, 36, 1)]
    [InlineData("X", "V", 45, 36, 1)]
    [InlineData("X", "X", 37, 14, 1)]
    [InlineData("C", "C", 81, 78, 1)]
    [InlineData("S", "W", 81, 78, 1)]
    [InlineData("W", "H", 81, 78, 1)]
    [InlineData("W", "X", 81, 78, 1)]
    [InlineData("C", "W", 81, 78, 2)]
    [InlineData("W", "W", 81, 78, 3)]
    public void EachPairHitsItsCellsOnceForOneMove(string dragged, string other, int inTheOpen, int byEdgeAndHoles, int damage)
    {
        // Comparing the list of values checks two things at once: how many cells were hit, and
        // that each took the same damage.
        Assert.Equal(Enumerable.Repeat(damage, inTheOpen), DamageOf(to: (4, 4)));
        // For H with X the hits cover three rows and three columns, 27 + 27 - 9 = 45 cells in the
        // open. Around (1,0) two rows and three columns remain, 18 + 27 - 6 = 39, and the three
        // holes leave 36.
        Assert.Equal(Enumerable.Repeat(damage, byEdgeAndHoles), DamageOf(to: (1, 0), holes: [(3, 0), (2, 1), (1, 3)]));

        IEnumerable<int> DamageOf(Int2 to, params Int2[] holes)
        {
            using var level = Play(CalmBoard([(to.Left(), dragged), (to, other), .. holes.Select(hole => (hole, "."))]));
            var hits = Of(level.Swap(to.Left(), to));
            // The pair costs one move, however many blasts it sets off.
            Assert.Equal(1, level.UntilStable().MovesUsed);
            return hits.Damage.Values;
        }
    }

    /// <summary>The balls' casts stand over their cell in board space; the other casts have only the cell.</summary>
    [Theory]
    [InlineData("C", "P", BombType.Color, true)]
    [InlineData("C", "C", BombType.Color, true)]
    [InlineData("W", "P", BombType.Power, true)]
    [InlineData("X", "P", BombType.Bomb, false)]
    public void TheBallsCastsStandWhereTheirCellIs(string dragged, string other, BombType cast, bool placed)
    {
        using var level = Play(CalmBoard(((3, 4), dragged), ((4, 4), other)));
        var casts = level.Contexts.game.GetGroup(GameMatcher.SpeedProp);
        GameEntity? seen = null;

        // The cast is caught as soon as it appears and kept in seen, because the group may have
        // lost it by the time of the checks.
        level.Swap((3, 4), (4, 4)).Until(() => (seen = casts.FirstOrDefault(each => each.speedProp.master == cast)) is not null);

        Assert.Equal(placed, seen!.hasPosition);
        if (placed)
            Assert.Equal(level.Services.viewService.GetPos(seen.slotPosition.pos), seen.position.pos);
    }

    [Fact]
    public void ADoubleClickFiresAPieceThatSetsOffThoseItReachesAndOverlapsCountOnce()
    {
        using var level = Play(CalmBoard(((1, 4), "H"), ((6, 4), "X"), ((7, 6), "V")));

        // The line along row 4 reaches the X at (6,4), whose 21 cells include the V at (7,6),
        // which clears column 7. Cells covered twice still show 1.
        var hits = Of(level.DoubleClick((1, 4)));

        Assert.Equal("""
            - - - - - - - 1 -
            - - - - - - - 1 -
            - - - - - 1 1 1 -
            - - - - 1 1 1 1 1
            1 1 1 1 1 1 1 1 1
            - - - - 1 1 1 1 1
            - - - - - 1 1 1 -
            - - - - - - - 1 -
            - - - - - - - 1 -
            """, hits.ToString());
        Assert.Equal(1, level.UntilStable().MovesUsed);
    }

    [Fact]
    public void ASpecialPieceThatTheSameSwapMakesSurvivesTheBlast()
    {
        // After the swap the P from (4,4) completes four in column 3, rows 2 to 5, and a new piece
        // is made at (3,4). The H now stands at (4,4) and its line runs over that very cell.
        using var level = Play(CalmBoard(((3, 4), "H"), ((4, 4), "P"), ((3, 5), "P"), ((3, 3), "P"), ((3, 2), "P")));

        var hits = Of(level.Swap((3, 4), (4, 4)));

        Assert.DoesNotContain((3, 4), hits.Damage.Keys);
        Assert.Contains(level.Specials, special => special.Kind == BombType.Horizontal);
    }

    /// <summary>A line picks the carpet up on its way; other blasts spread it only if they start on it.</summary>
    [Theory]
    [InlineData("H", 6, 3)]
    [InlineData("H", 4, 9)]
    [InlineData("X", 6, 1)]
    [InlineData("X", 4, 21)]
    public void BlastsSpreadTheCarpet(string special, int carpetColumn, int carpeted)
    {
        using var level = Play(CalmBoard(((4, 4), special)));
        // The carpet is laid before the blast. From column 6 the line carries it to columns 6, 7
        // and 8, which makes 3, while the bomb leaves it at 1 cell.
        level[carpetColumn, 4].AddCarpetRef(CarpetItemState.Carpeted);

        Of(level.DoubleClick((4, 4)));

        Assert.Equal(carpeted, level.Contexts.Slots.Cells.Count(slot => slot.hasCarpetRef));
    }

    [Fact]
    public void ABombShakesTheRingBeyondItsReach()
    {
        using var level = Play(CalmBoard(((4, 4), "X")));
        // The bomb at (4,4) reaches columns 2 to 6 in its row, so column 1 is the first cell
        // beyond and column 0 is one further.
        var (near, far) = (level[1, 4].Piece!.Controller.View.innerView!, level[0, 4].Piece!.Controller.View.innerView!);

        level.DoubleClick((4, 4)).Until(() => near.Transform.LocalPosition.X != 0);

        // A negative shift is to the left, away from the bomb.
        Assert.True(near.Transform.LocalPosition.X < 0);
        Assert.False(far.IsBouncing);
    }

    [Fact]
    public void APowerBallThatAnotherSweepReachesJustDies()
    {
        using var level = Play(CalmBoard(((3, 4), "C"), ((4, 4), "C"), ((6, 6), "W")));

        // The two C sweep the whole board once. If the W went off as well, cells would take more
        // than 1.
        Assert.Equal(Enumerable.Repeat(1, 81), Of(level.Swap((3, 4), (4, 4))).Damage.Values);
        Assert.Empty(level.UntilStable().Pieces);
    }

    /// <summary>
    /// Only the dragged piece counts when the other one is plain, so dragging P onto H reports
    /// nothing. Two special pieces are both reported and marked as a combo.
    /// </summary>
    [Theory]
    [InlineData("H", "P", "Horizontal")]
    [InlineData("P", "H", "")]
    [InlineData("H", "X", "Horizontal+ Bomb+")]
    public void TheUseOfADraggedSpecialPieceIsReported(string dragged, string other, string expected)
    {
        using var level = Play(CalmBoard(((3, 4), dragged), ((4, 4), other)));
        List<BiParam> reports = [];
        BiMgr.Reported += reports.Add;
        level.Swap((3, 4), (4, 4)).Until(() => level.MovesUsed == 1);
        // The event is static, so the handler has to be taken off again or it would go on
        // collecting reports from later tests.
        BiMgr.Reported -= reports.Add;

        var uses = reports.OfType<DungeonItemUseInfo>().Select(use => $"{use.Bomb}{(use.IsCombo ? "+" : "")}");
        Assert.Equal(expected, string.Join(' ', uses));
    }

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 6)];

    /// <summary>The player does not wait for the blasts, so that they run into swaps, falls and each other.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void ABoardCrowdedWithSpecialPiecesComesToRest(int seed)
    {
        // The board and the turns draw on this one seeded generator, so a change in the order of
        // the draws gives a different game for the same seed.
        var random = new Random(seed);
        // Seeds 3 and 6 get the denser mix, which also contains W.
        var words = seed % 3 == 0 ? "SHVXCW??????????." : "SHVXCC??????????????????.";
        var cells = Enumerable.Range(0, 81).Select(i => (new Int2(i % 9, i / 9), $"{words[random.Next(words.Length)]}"));
        using var level = Play(LevelSketch.Parse(CalmBoard([.. cells]), moves: 9999).WithColors("RGYB"), seed);

        for (var turn = 1; turn <= 60 && !level.Record.IsStop; turn++)
        {
            var specials = level.Specials.ToList();
            var playsSpecial = specials.Count > 0 && turn % 2 == 0;
            // Even turns start from a special piece if there is one. Other turns pick any cell, so
            // a swap may start at a hole or point off the board and has to be harmless.
            var from = playsSpecial ? specials[random.Next(specials.Count)].Pos : (random.Next(9), random.Next(9));
            if (turn % 6 == 0)
                level.DoubleClick(from);
            else
                level.Swap(from, from + Int2Dir.Sides[random.Next(4)]);
            TestGame.Tick(random.Next(12));
            if (turn % 15 != 0)
                continue;

            // Every fifteenth turn the level may settle, and then no piece or cell may still carry
            // a mark of an unfinished blast, fall or butterfly.
            level.UntilStable();
            Assert.DoesNotContain(level.Pieces, piece => piece.isDyed || piece.isDyeing || piece.isPropUsing);
            Assert.DoesNotContain(level.Contexts.Slots.Cells, slot => slot.isLockStepFall || slot.isButterFlyTargeted);
        }

        // Without a move spent, the checks above would prove nothing.
        Assert.True(level.MovesUsed > 0);
    }
}
