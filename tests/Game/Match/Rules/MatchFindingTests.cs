/*
 * Checks how groups of equal pieces are recognised and what they leave behind. Some tests swap
 * pieces and look at the special piece or combo that results, while one calls FindMatchInfo
 * directly on a board recoloured by hand. In the swap tests the board is drawn one move short of
 * the shape, so the outcome comes from a single swap.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class MatchFindingTests
{
    [Fact]
    public void FourInARowLeavesAStripeAcrossIt()
    {
        using var level = Play("""
            G B R Y
            R R G R
            """);
        level.Swap((2, 1), (2, 0)).UntilSpecialAppears();
        // The row of four is completed by the R coming down to (2, 0), and the stripe stands in
        // that cell.
        Assert.Equal((BombType.Vertical, new Int2(2, 0)), level.Specials.Single());
    }

    /// <summary>A red piece is swapped with the green one. Slashes part the rows.</summary>
    [Theory]
    [InlineData(". R ./R G R", "G")]
    [InlineData(". R/R G/R R", "GS")]
    [InlineData(". R ./R G R/. R ./. R .", "GX")]
    [InlineData("R . ./G R R/R . ./R . .", "GX")]
    [InlineData("R ./R ./G R/R .", "GH")]
    [InlineData(". . R . ./R R G R R", "CG")]
    public void EachShapeLeavesItsSpecialPiece(string before, string piecesLeft)
    {
        using var level = Play(before.Replace('/', '\n'));
        var gap = level.Pieces.Single(piece => piece.item.subType == (int)ColorType.Green).slotPosition.pos;
        // The red normally comes from above. In "R ./R ./G R/R ." the two reds above belong to the
        // column of four, so the one on the right is moved in instead. WordAt gives "." where
        // there is no cell.
        level.Swap(level.WordAt(gap.Up().Up()) == "R" ? gap.Right() : gap.Up(), gap).UntilStable();
        Assert.Equal(piecesLeft, string.Concat(level.Board.Where(char.IsLetter).Order()));
    }

    /// <summary>The drawing is recoloured on a standing board, and searched from the starred cell.</summary>
    [Theory]
    [InlineData("x * x x x x", MatchType.Match_5, "0,0 1,0 2,0 3,0 4,0", "2,0")]
    [InlineData("* x x x x/. . x . .", MatchType.Match_6, "0,1 1,1 2,0 2,1 3,1 4,1", "2,1")]
    [InlineData("x/x/*/x", MatchType.Match_4_v, "0,0 0,1 0,2 0,3", "0,1")]
    [InlineData(". x ./x * x/. x .", MatchType.Match_3, "0,1 1,1 2,1", "2,1")]
    [InlineData(". * ./x x x/. x .", MatchType.Match_3, "1,0 1,1 1,2", "1,2")]
    [InlineData("x x ./* x x", MatchType.Match_Squre, "0,0 0,1 1,0 1,1 2,0", "0,0")]
    [InlineData("x . . . ./x . . . ./* x x x x", MatchType.Match_5, "0,0 1,0 2,0 3,0 4,0", "2,0")]
    [InlineData(". x . ./. x . ./x * x x", MatchType.Match_T, "0,0 1,0 1,1 1,2 2,0 3,0", "1,0")]
    public void TheBestShapeOfARegionWins(string drawing, MatchType type, string cells, string center)
    {
        var rows = LevelSketch.Words(drawing.Replace('/', '\n'));
        // Bombs stand in for the drawing so that nothing matches while the board settles. No frame
        // runs between the recolouring and the search, so the match is still whole when it is
        // searched.
        using var level = Play(drawing.Replace('/', '\n').Replace('x', 'X').Replace('*', 'X'));
        foreach (var piece in level.Pieces)
            piece.ReplaceItem(ItemType.Jelly, (int)ColorType.Red);
        var start = level.Contexts.Slots.Cells.Single(slot => rows[slot.Pos.y][slot.Pos.x] == "*");
        start.AddAffected(0);

        var match = level.Services.matchService.FindMatchInfo(start)!;

        Assert.Equal((type, $"({center})"), (match.matchType, match.center.ToString()));
        // Only cells of the winning shape count: where a column of three meets a row of five, the
        // column's other two cells are left out.
        Assert.Equal(cells, string.Join(' ', match.matchCells.Select(slot => $"{slot.Pos.x},{slot.Pos.y}").Order()));
    }

    [Fact]
    public void EachMatchRaisesTheComboUntilAPauseEndsIt()
    {
        using var level = Play("""
            G R G
            R G R
            Y B B
            B Y L
            """);
        // This one swap completes a row of G and a row of R together, so the combo is 2. It
        // outlasts the rest of the board and falls to 0 only later.
        level.Swap((1, 3), (1, 2)).UntilStable();
        Assert.Equal(2, level.Services.matchService.combo);
        level.Until(() => level.Services.matchService.combo == 0);
    }
}
