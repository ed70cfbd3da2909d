/*
 * Strikes each obstacle in three ways, on a fresh board each time so that damage does not add up,
 * and compares the results as short texts. EachKindTakesItsHits hands the strike to Outcome, which
 * builds the board, strikes, waits for flights and falls, and joins the words from WordsFor with
 * the gain of the goal. The obstacle's cell is the same throughout, next to where the side match
 * forms.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

/// <summary>How each obstacle takes a match beside it, a blast of two points and the hammer.</summary>
/// <remarks>
/// An outcome is what the cell shows once the flights are over, with its hit points, and after a colon what the goal gained.
/// The side match is of three reds; it opens a wrapper that wants three reds.
/// </remarks>
public class ObstacleHitTests
{
    /// <summary>
    /// High enough that no strike completes the goal; the gain is this number less what is left.
    /// </summary>
    private const int Wanted = 50;
    private const float LightSeconds = 0.5f;

    private static readonly Int2 Cell = (4, 0);

    /// <summary>
    /// The texts stand for the side match, the blast and the hammer, in that order. Box4 loses one
    /// point, two points and all four, and its goal gains 1 when the box is gone. rack5 counts each
    /// book, so the blast gives 2, but the hammer takes a single book. Glue shields its piece from
    /// the blast, while the cloth of B+Tablecloth3 loses two layers and B goes as well. Where the
    /// goal is of another kind, as with StepCoin3, the gain must stay 0.
    /// </summary>
    [Theory]
    [InlineData("Box1", ItemType.Box, "_:1", "_:1", "_:1")]
    [InlineData("Box4", ItemType.Box, "Box3:0", "Box2:0", "_:1")]
    [InlineData("Article2", ItemType.Article, "Article1:0", "_:1", "_:1")]
    [InlineData("Article1", ItemType.Box, "_:0", "_:0", "_:0")]
    [InlineData("DiscCase5+disc", ItemType.DiscCase, "DiscCase4:0", "DiscCase3:0", "_:1")]
    [InlineData("DiscCase2", ItemType.DiscCase, "DiscCase1:0", "_:0", "_:0")]
    [InlineData("Ring", ItemType.Ring, "Ring:0", "Ring:0", "Ring:0")]
    [InlineData("StepCoin3", ItemType.Box, "_:0", "_:0", "_:0")]
    [InlineData("Lamp", ItemType.Lamp, "_:1", "_:1", "_:1")]
    [InlineData("Knit", ItemType.Knit, "_:1", "_:1", "_:1")]
    [InlineData("MusicBox3", ItemType.MusicBox, "MusicBox3:0", "MusicBox1:0", "_:1")]
    [InlineData("MusicBox1", ItemType.MusicBox, "MusicBox1:0", "_:1", "_:1")]
    [InlineData("Qin", ItemType.MusicNote, "Qin:0", "Qin:0", "Qin:0")]
    [InlineData("B+Chain2", ItemType.Box, "B+Chain2:0", "B:0", "B:0")]
    [InlineData("Box1+Chain1", ItemType.Box, "Box1+Chain1:0", "Box1:0", "Box1:0")]
    [InlineData("B+Gluewater2", ItemType.Gluewater, "B+Gluewater2:0", "B:1", "B:1")]
    [InlineData("B+Tablecloth3", ItemType.Box, "B+Tablecloth3:0", "_+Tablecloth1:0", "_:0")]
    [InlineData("Box3+Tablecloth1", ItemType.Box, "Box2+Tablecloth1:0", "Box1+Tablecloth1:0", "_+Tablecloth1:1")]
    [InlineData("B+Carpet", ItemType.Carpet, "B:0", "_:0", "_:0")]
    [InlineData("rack5", ItemType.Book, "_+rack4:1", "_+rack3:2", "_+rack4:1")]
    [InlineData("rack1", ItemType.Book, "_:1", "_:1", "_:1")]
    [InlineData("ColorBottle1+fill3", ItemType.ColorBottle, "_:1", "ColorBottle:0", "ColorBottle:0")]
    [InlineData("palette1", ItemType.Palette, "_:1", "_+palette:0", "_+palette:0")]
    [InlineData("palette12", ItemType.Palette, "_+palette:0", "_+palette:0", "_+palette:0")]
    [InlineData("Knot3", ItemType.Box, "Knot2:0", "Knot1:0", "_:0")]
    [InlineData("Knot1", ItemType.Box, "_:0", "_:0", "_:0")]
    [InlineData("MailBox", ItemType.Mail, "MailBox1:1", "MailBox1:1", "MailBox1:1")]
    [InlineData("Puzzle5", ItemType.Puzzle, "Puzzle1:0", "_:0", "_:0")]
    [InlineData("B+wrapper1", ItemType.Box, "B:0", "B+wrapper:0", "B+wrapper:0")]
    [InlineData("Box1+left", ItemType.Box, "Box1:0", "_:1", "_:1")]
    [InlineData("Pot1", ItemType.Box, "Pot2:0", "Pot3:0", "Pot2:0")]
    [InlineData("Pot3", ItemType.Box, "Pot2:0", "Pot3:0", "Pot2:0")] // its four flowers land in the row and match
    [InlineData("gift3", ItemType.Bear, "_+gift2:0", "_+gift1:0", "_:0")]
    [InlineData("gift2", ItemType.Bear, "_+gift1:0", "_:0", "_:0")]
    [InlineData("Bear2", ItemType.Bear, "Bear1:0", "_:1", "_:1")]
    public void EachKindTakesItsHits(
        string obstacle, ItemType goal, string afterSideMatch, string afterBlast, string afterHammer) =>
        Assert.Equal(
            [afterSideMatch, afterBlast, afterHammer],
            [
                Outcome(obstacle, goal, level => level.Swap((0, 0), (1, 0))),
                Outcome(obstacle, goal, level => level.Hit(Cell, EliminateType.BigPower)),
                Outcome(obstacle, goal, level => level[Cell.x, Cell.y].isHammerHitted = true),
            ]);

    private static string Outcome(string obstacle, ItemType goal, Action<PlayedLevel> strike)
    {
        // Swapping columns 0 and 1 gives G R R R, whose last red is beside the obstacle. The empty
        // cells leave room for racks and gift boxes, which cover two by two.
        using var level = Play(LevelSketch.Parse($"""
            . . . . _          _
            R G R R {obstacle} _
            """, refill: false).WithGoals((goal, 1, Wanted)));
        strike(level);

        // A palette lights its dot after the board has come to rest, and may then clear it.
        level.UntilStable();
        TestGame.RunFor(LightSeconds);
        level.UntilStable();
        // What is in flight, such as a pot's flowers, can land after the board has come to rest
        // and start new matches, hence one more wait.
        TestGame.RunFor(2);
        level.UntilStable();
        return $"{string.Join('+', WordsFor(level, level[Cell.x, Cell.y]))}:{Wanted - level.Left(goal)}";
    }

    private static IEnumerable<string> WordsFor(PlayedLevel level, SlotEntity slot)
    {
        // A null prints as nothing, so a piece without hit points shows its kind alone, as in
        // ColorBottle. The order of the words from here on is part of the expected texts.
        yield return slot.Piece is { Kind: not (ItemType.Jelly or ItemType.Bomb) } piece
            ? $"{piece.Kind}{(piece.hasHp ? piece.hp.val : null)}"
            : level.WordAt(slot.Pos);
        // Glue is looked up on the piece, so an empty cell shows none.
        if (slot.Piece is { hasGluewaterRef: true } glued)
            yield return $"Gluewater{glued.gluewaterRef.entity.hp.val}";
        if (slot.hasCoverRef)
            yield return $"Chain{slot.coverRef.entity.hp.val}";
        if (slot.hasGroundRef)
            yield return $"Tablecloth{slot.groundRef.entity.hp.val}";
        // Palette and wrapper show no count, so a partly filled one reads the same as a new one.
        if (slot.hasPaletteRef)
            yield return "palette";
        if (slot.hasWrapperRef)
            yield return "wrapper";
        if (slot.hasGiftBoxRef)
            yield return $"gift{slot.giftBoxRef.entity.hp.val}";
        if (slot.hasBookrackRef)
            yield return $"rack{slot.bookrackRef.entity.Get<BookrackController>()!.BooksLeft}";
    }
}
