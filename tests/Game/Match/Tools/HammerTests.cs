/*
 * Runs the hammer on one-row boards and checks what a blow removes and what it costs. Most tests
 * build a board with Play, then use Smash, which arms the tool, clicks a cell and waits until the
 * board is still. Where the moment between click and blow matters, Arm, Click and Until are called
 * one by one instead. The tool bar is shared, so its state is read from MagicToolBar.Instance, not
 * from the level.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class HammerTests
{
    /// <summary>The cell to try is the first; the rest keeps a move on the board.</summary>
    private const string Rest = "Y . R R G R";

    /// <summary>
    /// Each row gives the struck cell and how the board must begin afterwards. Box3 is gone after
    /// one blow, while a chain or glue takes the blow for the piece and leaves B standing.
    /// </summary>
    [Theory]
    [InlineData("B", "_ Y")]
    [InlineData("Box3", "_ Y")]
    [InlineData("B+Chain2", "B Y")]
    [InlineData("B+Gluewater2", "B Y")]
    [InlineData("B+Tablecloth2", "_ Y")]
    [InlineData("Box2+Tablecloth2", "_ Y", true)]
    [InlineData("Ring+Tablecloth1", "Ring1 Y")]
    [InlineData("V", "_ Y")]
    public void OneBlowEndsTheTopLayerAndCostsNoMove(string cell, string after, bool keepsCloth = false)
    {
        using var level = Play($"{cell} {Rest}").Smash((0, 0));

        Assert.StartsWith(after, level.Board);
        // The cloth goes along with a plain piece, but under Box2 the box takes the blow alone, so
        // only that row expects keepsCloth.
        Assert.Equal((false, keepsCloth), (level.Services.slotService.IsWrapped(level[0, 0]), level[0, 0].hasGroundRef));
        Assert.Equal((0, false), (level.MovesUsed, ToolSteps.IsDimmed));
        Assert.Single(level.Events, ZentiEventType.MagicToolUsed);
    }

    [Fact]
    public void ItSetsOffASpecialPiece()
    {
        using var level = Play($"H {Rest}").Smash((0, 0));
        Assert.Empty(level.Pieces);
    }

    [Fact]
    public void ItLightsALampAndTakesOneBook()
    {
        using var level = Play(LevelSketch.Parse("""
            Lamp _     _ R R G R
            Lamp rack5 _ G B Y B
            """, refill: false).WithGoals((ItemType.Book, 1, 5)));
        // The second blow hits the rack at (2, 1) and takes one book, so the goal of 5 has 4 left.
        level.Smash((0, 0)).Smash((2, 1));

        Assert.Equal((true, 4), (level[0, 0].Piece!.isLampLighted, level.Left(ItemType.Book)));
    }

    [Theory]
    [InlineData("Ring")]
    [InlineData(".")]
    [InlineData("_")]
    public void AClickWhereItCanDoNothingPutsItAway(string cell)
    {
        using var level = Play($"{cell} {Rest}").Smash((0, 0));

        Assert.DoesNotContain(ZentiEventType.MagicToolUsed, level.Events);
        Assert.False(MagicToolBar.Instance.IsHammerToUse || ToolSteps.IsDimmed);
    }

    [Fact]
    public void ACellSealedDuringTheSwingIsSparedDespiteItsCloth()
    {
        using var level = Play($"B+Tablecloth1 {Rest}").Arm(ToolSteps.Hammer).Click((0, 0));
        // The wrapper is added after the click has been accepted and before the blow lands, so the
        // cell has to be checked again at the end of the swing.
        level[0, 0].AddWrapperRef(level.Contexts.game.CreateEntity());
        level.Until(ZentiEventType.HammerCanceled);

        Assert.Equal(("B", true), (level.WordAt((0, 0)), level[0, 0].hasGroundRef));
        Assert.False(MagicToolBar.Instance.IsHammerToUse);
    }

    [Fact]
    public void ItStaysArmedAndIgnoresClicksWhilePiecesMove()
    {
        using var level = Play($"B {Rest}");
        // The hit on (1, 0) sets pieces moving, so the click that follows is ignored. The last
        // click works without a new Arm only because the hammer was kept.
        level.Arm(ToolSteps.Hammer).Hit((1, 0)).Click((0, 0)).UntilToolIsDone();
        Assert.Equal(("B", true), (level.WordAt((0, 0)), MagicToolBar.Instance.IsHammerToUse));

        Assert.Equal("_", level.Click((0, 0)).UntilToolIsDone().WordAt((0, 0)));
    }
}
