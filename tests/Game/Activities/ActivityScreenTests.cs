/*
 * Checks three pieces of the activity interface on their own: the completion screen, the bucket's
 * choice of idle clip and the activity timer. The two that are drawn are built from their
 * templates under the test canvas, moved on by TestGame's frames and read through their fields.
 * The activity that the timer follows is served by the base class.
 */
using Kestal.Activities;

namespace Kestal.Tests.Activities;

public sealed class ActivityScreenTests : ActivityStage
{
    [Theory]
    [InlineData(ActivityType.DRAW_WITH_LUKE, Kestal.Assets.Atlas.Act_DrawWithLuke, UIActivityComplete.AwardBoxPicture, UIActivityComplete.AwardBoxTitle)]
    [InlineData(ActivityType.HANDCRAFT_PARTY, Kestal.Assets.Atlas.Act_HandParty, UIActivityComplete.HandPartyPicture, UIActivityComplete.HandPartyTitle)]
    [InlineData(ActivityType.SAVING_BOX, Kestal.Assets.Atlas.Act_HandParty, UIActivityComplete.HandPartyPicture, UIActivityComplete.HandPartyTitle)]
    public void TheCompleteScreenShowsItsKindsPictureAndNameAndTakesOneTap(ActivityType kind, string atlas, string picture, string name)
    {
        Assert.Equal((atlas, picture), UIActivityComplete.PictureOf((int)kind));
        var screen = AssetsUtil.GetUiNormal<UIActivityComplete>(UIActivityComplete.Template, Manager.Group[UILayerNames.Top].Transform);
        var exits = 0;
        screen.BeginExitCB = () => exits++;
        screen.Init((int)kind);
        screen.Show();
        Assert.Equal(name, screen.nameLabel.LangKey);
        // The screen is not ready for a tap yet, so this one must be dropped and must not count as
        // an exit.
        screen.OnContinueClicked();
        Assert.Equal(0, exits);

        TestGame.RunUntil(() => screen.TakesTap);
        screen.OnContinueClicked();
        // The second tap lands on a screen that is already leaving; the exit callback must still
        // have run once.
        screen.OnContinueClicked();
        TestGame.RunUntil(() => !screen.IsAlive);
        Assert.Equal(1, exits);
    }

    /// <summary>
    /// An index outside the clips is held to the nearest end: with three clips 5 gives idle2 and -1
    /// gives idle. With no clips the answer is still idle.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "idle")]
    [InlineData(2, 3, "idle2")]
    [InlineData(5, 3, "idle2")]
    [InlineData(-1, 3, "idle")]
    [InlineData(1, 0, "idle")]
    public void TheBucketHoldsItsFillToTheIdleClipsItHas(int index, int idleCount, string clip) =>
        Assert.Equal(clip, RigBucket.IdleClipOf(index, idleCount));

    [Fact]
    public void TheTimerOfAnExpiredActivityRingsOnceAndThenStaysAsItIs()
    {
        Serve((17, "SINGLE_PRODUCT_PROMOTION", SaleDetail()));
        var timer = AssetsUtil.GetUiNormal<UIActTimer>("UIActTimer.prefab", Manager.Group.Transform);
        timer.Init(Sale);
        timer.Show();
        Settle();
        // Serve ends an activity three days after the set clock, hence the text.
        Assert.Equal(("3 days", false), (timer.lbTime.Content, timer.IsRinging));

        Sale.UpdateTimeRange(0, 0);
        Sale.Expired();
        TestGame.Tick();
        Assert.Equal((TimeRangeTimeOut, true, UIActTimer.RingingColor), (timer.lbTime.Content, timer.IsRinging, timer.lbTime.Color));
        // A marker text: a timer that still refreshed itself would overwrite it on the next tick.
        timer.lbTime.Content = "kept";
        TestGame.Tick();
        Assert.Equal("kept", timer.lbTime.Content);
    }

    private static string TimeRangeTimeOut => LangUtil.Get(TimeRange.TimeOutKey);
}
