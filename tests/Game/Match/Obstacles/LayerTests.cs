/*
 * Puts chain, glue and cloth on the board and checks what a match, a bottle's line, a new special
 * piece and a generator do with them. Glue hangs on the piece, chain and cloth on the cell, which
 * decides where each is looked up afterwards.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class LayerTests
{
    [Theory]
    [InlineData("Chain")]
    [InlineData("Gluewater")]
    public void AHeldPieceMatchesButCannotBeSwappedAndOutlivesTheMatch(string layer)
    {
        using var level = Play($"""
            . G          R
            R R+{layer}1 G
            """);
        Assert.Equal(0, level.Swap((1, 0), (1, 1)).UntilStable().MovesUsed);

        // The red from (2,1) completes the row; the match strips the layer instead of the middle
        // red, which stays.
        level.Swap((2, 1), (2, 0)).UntilStable();
        Assert.Contains(level.Pieces, piece => piece.item.subType == (int)ColorType.Red);
        Assert.DoesNotContain(level.Contexts.Slots.Cells, level.Services.slotService.IsWrapped);
    }

    [Fact]
    public void ABottlesLineGoesThroughEveryLayer()
    {
        using var level = Play(". . . R\nB+Chain2+Gluewater2+Tablecloth3 R R G");
        // One such line is enough for layers of two, two and three.
        level.Hit((0, 0), EliminateType.ColorBottle).UntilStable();
        Assert.True(level[0, 0] is { hasCoverRef: false, hasGroundRef: false, Piece: null });
    }

    [Fact]
    public void GluePassesToTheSpecialPieceThatIsMadeInItsCell()
    {
        using var level = Play("""
            . . Y .
            . . R .
            R R G R
            """);
        level.Services.entityService.CreateGluewater(level[2, 1].Piece!, 2);
        // Glue bars an ordinary swap, so this one goes straight into the input context. It lines
        // up four reds, and their match takes one of the two glue points.
        level.Contexts.input.CreateEntity().AddPlayerSwap(level[2, 1], level[2, 0], true);
        level.UntilSpecialAppears().UntilStable();
        var special = level.Pieces.Single(level.Services.itemService.IsProp);
        Assert.Equal(1, special.gluewaterRef.entity.hp.val);
        Assert.Single(special.Controller.View.SceneObject.GetComponentsInChildren<GluewaterView>());
    }

    [Fact]
    public void AGeneratorGivesGluedPieces()
    {
        using var level = Play(LevelSketch.Parse("_ Box1 Box1").WithGenerator("""
            {"id": 1, "g_queue": {"cycle": 1, "queue": [{"type": 1, "sub": 1, "extra": 2102}]}}
            """));
        Assert.Equal(2, level[0, 0].Piece!.gluewaterRef.entity.hp.val);
    }
}
