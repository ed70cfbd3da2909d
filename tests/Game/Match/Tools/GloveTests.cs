/*
 * Checks the glove, a tool whose swap needs no match and costs no move. Each test arms it, swaps
 * or clicks, and waits with UntilToolIsDone before it reads the board and the toolbar.
 */
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public class GloveTests
{
    [Theory]
    [InlineData("B Y . R R G R", "Y B . R R G R")]
    [InlineData("H X . R R G R", "X H . R R G R")]
    [InlineData("B Y B B . R R G R", "Y _ _ _ . R R G R")]
    public void ItsSwapAlwaysStandsSetsNothingOffAndCostsNoMove(string before, string after)
    {
        using var level = Play(before).Arm(ToolSteps.Glove).Swap((0, 0), (1, 0)).UntilToolIsDone();
        Assert.Equal((after, 0, false), (level.Board, level.MovesUsed, ToolSteps.IsDimmed));
    }

    [Fact]
    public void TwoClicksSwapTooAndNothingElseMovesMeanwhile()
    {
        using var level = Play("B Y . R R G R").Arm(ToolSteps.Glove).Click((0, 0));
        Assert.True(MagicToolBar.Instance.IsGloveToUse);

        // Trading G with the last R would line up three R, so an unchanged right side proves that
        // this swap was refused.
        level.Click((1, 0)).Swap((5, 0), (6, 0)).UntilToolIsDone();
        Assert.Equal("Y B . R R G R", level.Board);
    }

    [Fact]
    public void ArmingItAgainDoesNotSwallowTheSwapUnderWay()
    {
        using var level = Play("B Y . R R G R");
        level.Arm(ToolSteps.Glove).Swap((0, 0), (1, 0)).Arm(ToolSteps.Glove).UntilToolIsDone();
        Assert.Equal(("Y B . R R G R", true), (level.Board, MagicToolBar.Instance.IsGloveToUse));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void AnythingButASwapPutsItAway(int from, int to)
    {
        // Equal numbers mean a click, on the box or on the gap; the first case tries to swap with
        // the box.
        using var level = Play("B Box1 . R R G R").Arm(ToolSteps.Glove);
        (from == to ? level.Click((from, 0)) : level.Swap((from, 0), (to, 0))).UntilToolIsDone();

        Assert.DoesNotContain(ZentiEventType.MagicToolUsed, level.Events);
        Assert.False(MagicToolBar.Instance.IsGloveToUse || ToolSteps.IsDimmed);
    }
}
