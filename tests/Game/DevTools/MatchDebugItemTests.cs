/*
 * Plays small sketched boards and works the items of the match debug menu on them: moves, hammer,
 * time scale, tuning constants and the automatic players. A test starts a level with Play, fetches
 * an item through Menu and Item, calls its handlers and reads the level's services, events or
 * labels. Where a handler changes a static value, such as Clock.Scale, the test restores it in a
 * finally block, since it would outlast the level.
 */
using Kestal.DevTools;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.DevTools;

public sealed class MatchDebugItemTests
{
    private static MatchDebugMenu Menu =>
        World.Current.Roots.Last(root => root.Name == "Canvas").Find("DebugMenu")!.RequireComponent<MatchDebugMenu>();

    private static T Item<T>()
        where T : DebugMenuBaseItem => Menu.Items.OfType<T>().Single();

    [Fact]
    public void TheMatchMenuListsItsItemsAndTheTimeScaleButtonIsRed()
    {
        using var level = Play("R R G R");
        Assert.Equal(
            [
                typeof(DebugMatchCommon), typeof(DebugMenuSettingItem), typeof(DebugTimeScalerMenuItem), typeof(DebugAIMenuItem),
                typeof(DebugAIAutoMenuItem), typeof(DebugLevelMenuItem),
            ],
            Menu.Items.Select(item => item.GetType()));
        var scaler = Menu.Items.FindIndex(item => item is DebugTimeScalerMenuItem);
        Assert.Equal(Color.Red, Menu.menuArea.Children[scaler].SceneObject.RequireComponent<Image>().Color);
    }

    [Fact]
    public void AMoveTakenAwayStopsAtNoneLeftAndStillCountsAsUsed()
    {
        using var level = Play("R R G R", moves: 2);
        level.Services.stepsService.UseStep();
        // Dropping the event of the move just played leaves only those of the two calls below. The
        // first takes the count from 1 to 0; the second finds 0 and keeps it there, yet still
        // raises StepUse, which makes two.
        level.Events.Clear();
        var common = Item<DebugMatchCommon>();
        common.OnClick();
        common.OnSubStep();
        common.OnSubStep();
        Assert.Equal((0, "0"), (level.Services.stepsService.StepLeft, common.stepLabel.Content));
        Assert.Equal(2, level.Events.Count(type => type == ZentiEventType.StepUse));

        // Counting up from 0 gives 1; had the count slipped to -1, the label would now read 0.
        common.OnAddStep();
        Assert.Equal("1", common.stepLabel.Content);
    }

    [Fact]
    public void TwoTapsOnTheHammerArmItAndCancelIt()
    {
        using var level = Play("R R G R");
        var common = Item<DebugMatchCommon>();
        common.OnClick();
        common.OnHammerBtn();
        Assert.Equal(LangUtil.Get(DebugMatchCommon.HammerOnKey), common.hammerLabel.Content);
        common.OnHammerBtn();
        Assert.Equal(LangUtil.Get(DebugMatchCommon.HammerOffKey), common.hammerLabel.Content);
        // The glove has to stay off: taps on the hammer may not change its label.
        Assert.Equal(LangUtil.Get(DebugMatchCommon.GloveOffKey), common.gloveLabel.Content);
    }

    /// <summary>
    /// Numbers from 0 to 5 are taken. 6 and -1 are not clamped to the nearest bound but refused,
    /// which leaves the scale at 1, and so is a comma as decimal sign.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("6", 1f)]
    [InlineData("-1", 1f)]
    [InlineData("1,5", 1f)]
    public void TheTimeScaleTakesTypedNumbersFromNoneToFive(string typed, float scale)
    {
        using var level = Play("R R G R");
        var scaler = Item<DebugTimeScalerMenuItem>();
        try
        {
            scaler.OnClick();
            scaler.inputer.Content = typed;
            Assert.Equal((scale, scale), (Clock.Scale, scaler.slider.Value));
        }
        finally
        {
            Clock.Scale = 1;
        }
    }

    [Fact]
    public void OpeningTheTuningPanelTwiceChangesNoConstant()
    {
        using var level = Play("R R G R");
        var tuning = Item<DebugMenuSettingItem>();
        var before = (SpeedPropService.BombLineEffectDelay, DropService.DropScale, ZentiMatch.TimeScale);
        tuning.OnClick();
        tuning.OnClick();
        Assert.Equal(before, (SpeedPropService.BombLineEffectDelay, DropService.DropScale, ZentiMatch.TimeScale));

        // Ending an edit of barLineEffectStartDelay writes BombLineEffectDelay, although the two
        // names differ.
        tuning.barLineEffectStartDelay.OnEditEnded("0.25");
        try
        {
            Assert.Equal(0.25f, SpeedPropService.BombLineEffectDelay);
        }
        finally
        {
            SpeedPropService.BombLineEffectDelay = before.BombLineEffectDelay;
        }
    }

    [Fact]
    public void OnePlayToTheEndRunsAtATimeAndItsPlayerStopsWithTheLevelSoTheMoveLimitComesBack()
    {
        // Using declarations end in reverse order, so the level is gone before the settings change
        // back.
        using var debug = new SettingsOverride(Env.Settings with { Mode = RunningMode.DEBUG });
        using var level = Play("R R G R");
        Menu.SceneObject.SetActive(true);
        var auto = Item<DebugAIAutoMenuItem>();
        auto.OnClick();
        auto.OnClick();
        TestGame.Tick();
        Assert.True(auto.IsPlaying);
        // The second click finds a player at work and starts no other, hence the single AIOpen.
        Assert.Equal(1, level.Events.Count(type => type == ZentiEventType.AIOpen));
        Assert.False(level.Services.stepsService.IsStepLimit);

        level.Match.StopMatch(StopReason.LevelWin);
        TestGame.Tick();
        TestGame.Tick();
        Assert.False(auto.IsPlaying);
        Assert.Equal(1, level.Events.Count(type => type == ZentiEventType.AIClose));
        Assert.True(level.Services.stepsService.IsStepLimit);
    }

    [Fact]
    public void TheAISwitchLetsTheControllersPlayerPlayAndSwitchingItOffGivesTheMovesTheirLimitBack()
    {
        using var level = Play("R R G R");
        var ai = Item<DebugAIMenuItem>();
        ai.OnClick();
        ai.aiToggle.IsOn = true;
        ai.autoToggle.IsOn = true;
        ai.OnAISave();
        // The machine is fetched after OnAISave and kept, so the checks below see the same one
        // being switched off.
        var machine = MatchDebugController.Instance!.AITestMachine!;
        Assert.True(machine.IsAIOpen && !level.Services.stepsService.IsStepLimit);
        Assert.Equal(AITestMachine.Mode.Auto, machine.TestMode);

        ai.aiToggle.IsOn = false;
        ai.OnAISave();
        Assert.False(machine.IsAIOpen);
        Assert.True(level.Services.stepsService.IsStepLimit);
    }
}
