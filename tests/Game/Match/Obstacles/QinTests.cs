/*
 * Follows a qin from waking, through a hit that sends a music note into the cell above, to the
 * note climbing off the board. The Qins helper that takes a sketch starts a level without refill
 * and runs it for a second, in which a qin with a piece above it wakes. Tests then hit the qin,
 * let the level settle, and spend a move when a note has to climb. State, Kind and Notes read the
 * outcome, with row 0 at the bottom. The last two tests check the level data and play nothing.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class QinTests
{
    /// <summary>
    /// More notes than a test here ever collects, so the goal stays open while the boards are
    /// played.
    /// </summary>
    private const int Wanted = 9;

    [Fact]
    public void AHitQinClearsTheCellAboveAndSendsOneNoteThereWhileItsNeighbourStaysAwake()
    {
        using var level = Qins("""
            G   Y   P R G
            B   L   R R G
            Qin Qin G G R
            """);
        Assert.Equal([QinState.Actived, QinState.Actived], Qins(level).Select(qin => qin.qin.state));

        level.Hit((0, 0)).UntilStable();
        Assert.Equal(("MusicNote", QinState.Lock, QinState.Actived), (Kind(level, 0, 1), State(level, 0), State(level, 1)));

        // The qin is locked after its first hit, so this one must not send a second note. The
        // fixed run gives such a note time to show itself.
        level.Hit((0, 0));
        TestGame.RunFor(1);
        Assert.Equal((1, QinState.Lock), (Notes(level), State(level, 0)));
    }

    [Fact]
    public void ANoteClimbsOneRowAfterAMove()
    {
        using var level = Qins("""
            G   Y R R G
            B   L Y R G
            Qin P V G R
            """);
        level.Hit((0, 0)).UntilStable();
        var above = level[0, 2].Piece;

        // Setting off the V spends the move and clears column 2, well away from the note. The note
        // then trades places with the piece above it, which ends up in the note's old cell.
        level.DoubleClick((2, 0)).UntilStable();
        Assert.Equal(("MusicNote", above), (Kind(level, 0, 2), level[0, 1].Piece));
    }

    [Fact]
    public void ANoteWhoseCellAboveIsMatchedAwayClimbsOnceTheCellIsFilledAgain()
    {
        // Refill stays on here, because the note can climb only after the cell above it has been
        // filled again.
        using var level = Play(LevelSketch.Parse("""
            R   G R B
            B   R Y G
            Qin Y B Y
            """).WithGoals((ItemType.MusicNote, 1, Wanted)));
        TestGame.RunFor(1);
        // The swap lifts the R of column 1 into the top row, where R R R matches away the cell
        // above the note. Row 2 is the top, so a second climb would take the note off the board.
        level.Hit((0, 0)).UntilStable().Swap((1, 2), (1, 1)).UntilStable();
        Assert.Equal("MusicNote", Kind(level, 0, 2));
    }

    [Fact]
    public void ANoteLeavesUncountedFromTheTopWhileAnyNoteThatIsEliminatedCountsOnce()
    {
        using var level = Qins("""
            B   Y G R R
            Qin V R G B
            """);
        // The note appears in the top row, so the climb after this move takes it off the board.
        // The goal stays at 9 and the cell stays empty.
        level.Hit((0, 0)).UntilStable().DoubleClick((1, 0)).UntilStable();
        TestGame.RunFor(1);
        Assert.Equal((0, Wanted, "_"), (Notes(level), level.Left(ItemType.MusicNote), Kind(level, 0, 1)));

        // Awake once, the qin wakes under the empty cell too, and sends its next note there at once.
        Assert.Equal(QinState.Actived, State(level, 0));
        level.Hit((0, 0)).UntilStable().Hit((0, 1)).UntilStable();
        Assert.Equal((Wanted - 1, 0), (level.Left(ItemType.MusicNote), Notes(level)));
        level.AssertGoalBarAgrees();
    }

    [Fact]
    public void AQinHitAsAMatchMakesASpecialPieceAboveItSetsThatPieceOffAndSendsItsNote()
    {
        using var level = Qins("""
            G Y   G Y
            R R   Y G
            R B   R Y
            G Qin B P
            Y P   B L
            """);
        // The swapped R lands above the qin and completes a two by two block of R, which makes the
        // special piece there. The same swap lines up three B in column 2, beside the qin.
        level.Swap((2, 2), (1, 2)).UntilStable();
        Assert.Equal((1, QinState.Lock), (Notes(level), State(level, 1, 1)));
        Assert.DoesNotContain(level.Pieces, piece => piece.Kind == ItemType.Bomb);
    }

    [Fact]
    public void BeforeItsFirstWakeAQinWaitsForAPieceAbove()
    {
        using var level = Qins("""
            _   G G R R
            Qin R R G B
            """);
        // Nothing has woken this qin, so the hit neither sends a note nor changes its state.
        level.Hit((0, 0));
        TestGame.RunFor(1);
        Assert.Equal((QinState.Lock, "_"), (State(level, 0), Kind(level, 0, 1)));
    }

    [Theory]
    [InlineData("MusicNote2 R", "layers of cell (0,0): a music note comes only from a qin")]
    [InlineData("Qin2 R", "layers of cell (0,0): the sub type of a qin is 1, not 2")]
    public void ALayoutThatCannotMakeItsQinsIsRefused(string board, string fault) => Assert.Equal(
        $"Level 1: {fault}", Assert.Throws<InvalidLevelException>(() => LevelSketch.Parse(board).Checked("Level 1")).Message);

    [Fact]
    public void AGeneratorCannotMakeAQin()
    {
        var data = LevelSketch.Parse("R G")
            .WithGenerator("""{"id": 1, "g_queue": {"cycle": 1, "queue": [{"type": 26, "sub": 1}]}}""");
        Assert.Contains("generator 1: a qin needs a cell of its own", LevelCheck.Faults(data));
    }

    private static PlayedLevel Qins(string board)
    {
        var level = Play(LevelSketch.Parse(board, refill: false).WithGoals((ItemType.MusicNote, 1, Wanted)));
        TestGame.RunFor(1);
        return level;
    }

    private static IEnumerable<ItemEntity> Qins(PlayedLevel level) => level.Pieces.Where(piece => piece.Kind == ItemType.Qin);

    /// <summary>
    /// Works only for a cell that holds a qin; an empty cell throws.
    /// </summary>
    private static QinState State(PlayedLevel level, int column, int row = 0) => level[column, row].Piece!.qin.state;

    private static string Kind(PlayedLevel level, int x, int y) => level[x, y].Piece?.Kind.ToString() ?? "_";

    private static int Notes(PlayedLevel level) => level.Contexts.item.GetGroup(ItemMatcher.MusicNote).Count;
}
