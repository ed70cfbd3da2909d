/*
 * Plays small drawn levels with the pointer to pin down what a C piece does when it is swapped,
 * double-clicked or hit. A test opens a PlayedLevel, sets the piece off, runs frames until a
 * condition holds, then compares the board, the damage, the lines or the copies. Boards passed as
 * text get no refill, so a removed piece is not replaced from above.
 */
using static Kestal.Tests.Match.BlastHits;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class ColorBallTests
{
    /// <summary>Red is the commonest colour, and green the next.</summary>
    private const string Board = """
        R G R Y
        G R B G
        R C Y R
        """;

    [Fact]
    public void ItDrawsALineToEveryPieceOfItsPartnersColourAndRemovesThem()
    {
        using var level = Play(Board);
        HashSet<DyeLineView> lines = [];

        // The partner is the Y at (2, 0), so the two lines go to it and to the Y at (3, 2). Views
        // are gathered at every check, because a line may be gone by the time the ball is.
        level.Swap((1, 0), (2, 0)).Until(() =>
        {
            lines.UnionWith(level.Match.View.SceneObject.GetComponentsInChildren<DyeLineView>());
            return !level.Specials.Any();
        });

        Assert.Equal(2, lines.Count);
        Assert.DoesNotContain('Y', level.UntilStable().Board);
        Assert.Equal(1, level.MovesUsed);
    }

    [Fact]
    public void AMatchOfPickedPiecesDoesNotRingOutWhileTheyWait()
    {
        using var level = Play("""
            G Y B
            R C Y
            B Y G
            """);

        // The swap puts Y at (1, 1) between the Ys above and below it, a column of three that the
        // ball has also picked.
        level.Swap((1, 1), (2, 1)).Until(() => !level.Specials.Any());

        Assert.InRange(level.Services.matchService.combo, 0, 1);
    }

    [Fact]
    public void ItIgnoresADoubleClickButTakesTheCommonestColourWhenHit()
    {
        using var level = Play(Board);

        Assert.Equal(0, level.DoubleClick((1, 0)).UntilStable().MovesUsed);
        // These are the five R cells; the ball's own cell takes no damage.
        Assert.Equal([(0, 0), (0, 2), (1, 1), (2, 2), (3, 0)], Of(level.Hit((1, 0))).Damage.Keys.OrderBy(pos => (pos.x, pos.y)));
    }

    [Theory]
    [InlineData("S", ColorType.Pink, "S", 5)]
    [InlineData("V", ColorType.Pink, "HV", 5)]
    [InlineData("X", ColorType.Red, "X", 3)]
    public void ItCopiesItsPartnerOntoTheCommonestColourNoGoalWants(string partner, ColorType goal, string kinds, int count)
    {
        // The partner replaces the Y at (2, 0). Pink is not on the board, so Red is copied onto
        // five times; with Red as the goal, the three Greens are next.
        var data = LevelSketch.Parse(Board.Replace("C Y", $"C {partner}"), refill: false)
            .WithGoals((ItemType.Jelly, (int)goal, 99));
        using var level = Play(data);
        // The group is live: taken empty here, it fills as the copies appear.
        var copies = level.Contexts.item.GetGroup(ItemMatcher.BombCopied);

        level.Swap((2, 0), (1, 0)).Until(() => copies.Any(copy => copy.isPropUsing));

        Assert.Equal(count, copies.Count);
        Assert.Equal(kinds, string.Concat(copies.Select(copy => level.WordAt(copy.slotPosition.pos)).Distinct().Order()));
        // Copies go off one at a time, highest cell Id first, so just one is in use at this
        // moment.
        Assert.Equal(copies.MaxBy(copy => copy.slotPosition.pos.Id), copies.Single(copy => copy.isPropUsing));
        Assert.Empty(level.UntilStable().Specials);
    }

    [Fact]
    public void ItsCopiesHitEachCellOnce()
    {
        using var level = Play(CalmBoard(((3, 4), "C"), ((4, 4), "X")));

        Assert.All(Of(level.Swap((3, 4), (4, 4))).Damage.Values, points => Assert.Equal(1, points));
    }

    [Fact]
    public void APickedCellThatIsEmptiedForGoodIsSkipped()
    {
        using var level = Play(Board);

        level.Hit((1, 0));
        // (0, 2) is one of the picked R cells and tops its column, so nothing can fall into it.
        level.Services.itemService.AddDeadMark(level[0, 2].Piece, DeadType.Immediate);

        Assert.DoesNotContain('C', level.UntilStable().Board);
    }

    [Fact]
    public void ALineToAPieceWithoutAColourTakesTheBalls()
    {
        using var level = Play("R C");
        level.Hit((1, 0));
        level.Services.itemService.AddDeadMark(level[0, 0].Piece, DeadType.Immediate);
        // The picked R gives way to a bomb before the line is drawn, so the line has no piece
        // colour to take.
        level.Services.slotService.HoldSlot(level.Services.entityService.CreateItem(0, 0, ItemType.Bomb, 4, false), level[0, 0]);

        level.Until(() => LineOf(level) is not null);

        Assert.Same(LineOf(level)!.settings[ColorType.Red].head, LineOf(level)!.head.Gradient);
    }

    private static DyeLineView? LineOf(PlayedLevel level) => level.Match.View.SceneObject.GetComponentInChildren<DyeLineView>();
}
