/*
 * Covers the box activity, in which wins count as draws towards three steps and each step reached
 * owes one box. Some tests call the activity directly to check its counts, states and saved
 * record; others open its popup and claim by tapping. Data.badge holds the draws made and
 * Data.awardStatus the boxes claimed, and a test often sets them by hand to start from a later
 * step. A claim in the popup counts once TakesClaim is true, so the tests run frames until then
 * before they tap.
 */
using Kestal.Activities;

namespace Kestal.Tests.Activities;

public sealed class AwardBoxTests : ActivityStage
{
    private const string Popup = "PopupActivityDraw(Clone)";

    /// <summary>Frames into the claimed awards' exit, before it ends.</summary>
    private const int AwardsLeavingFrames = 10;

    private static AwardBoxActivity Box => Registry.GetActivity<AwardBoxActivity>()!;

    /// <summary>Three steps of draws; step n's box gives n × 100 coins.</summary>
    public static KJSONObject DrawDetail(int first = 2, int second = 3, int third = 4)
    {
        var detail = KJSONObject.CreateDict();
        // The index starts at 0 but the keys and the coins count from 1: index 1 gives level2 with
        // 200 coins.
        foreach (var (index, need) in new[] { first, second, third }.Index())
        {
            detail.Set($"level{index + 1}", KJSONObject.CreateDict()
                .Set("needed_draw_count", need)
                .Set("rewards", KJSONObject.CreateList([KJSONObject.CreateDict().Set("item_key", 101).Set("item_count", 100 * (index + 1))])));
        }

        return detail;
    }

    [Fact]
    public void StepsCountFromTheStartAndABoxStillDueKeepsTheActivityWaitingAfterTheFirstClaim()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(2, 0, 3)));
        // Targets are running totals: 2, 2 + 0 and 2 + 0 + 3. A step that needs nothing shares the
        // target of the one before it.
        Assert.Equal([2, 2, 5], Box.ActConfig.targets.Select(target => target.cnt));
        Assert.Equal(5, Box.ActConfig.total);
        // A win before the player has opened the activity is not counted.
        Box.OnLevelPassed();
        Assert.Equal(0, Box.Data.badge);

        Box.OnUserOpened();
        Box.OnLevelPassed();
        Box.OnLevelPassed();
        // Two draws meet the first target and the equal second one, so two boxes are due at once.
        Assert.Equal((2, 2, ActivityState.WaitAward, true), (Box.Data.badge, Box.StepsReached, Box.State, Box.has_new_passed));

        Box.OnGetAward();
        Assert.Equal((1, ActivityState.WaitAward), (Box.Data.awardStatus, Box.State));
        Box.OnGetAward();
        // One call more than there are boxes due: it must leave the claimed count at 2.
        Box.OnGetAward();
        Assert.Equal((2, ActivityState.Open), (Box.Data.awardStatus, Box.State));
        // The step counts from 0 and its numbers are relative to the target before it: 2 - 2 = 0
        // draws made, 5 - 2 = 3 needed.
        Assert.Equal((2, 0, 3), (Box.CurrStep, Box.CurrStepBadge, Box.CurrStepTarget));

        // Five wins where three are missing: the count stops at the total of 5 and does not go on
        // to 7.
        foreach (var _ in Enumerable.Range(0, 5))
            Box.OnLevelPassed();
        Assert.Equal((5, 2, 3, 3), (Box.Data.badge, Box.CurrStep, Box.CurrStepBadge, Box.CurrStepTarget));
        Assert.Equal("{\"badge\":5,\"award\":2,\"state\":5}", UserDataReader.activity_get(12)!.meta!.ToString());
    }

    [Fact]
    public void AfterTheEndEveryBoxStillDueIsClaimedBeforeTheActivityCompletes()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(1, 1, 1)));
        Box.OnUserOpened();
        Box.OnLevelPassed();
        // The targets are 1, 2 and 3, so a count of 2 makes two boxes due while the third step
        // stays unreached.
        Box.Data.badge = 2;
        Box.Expired();
        Assert.Equal(ActivityState.WaitAward, Box.State);

        Box.OnGetAward();
        Assert.Equal((ActivityState.WaitAward, false), (Box.State, Box.IsClose));
        Box.OnGetAward();
        // With no box due and the time over, the state goes to WaitComplete and not back to Open.
        Assert.Equal((ActivityState.WaitComplete, false), (Box.State, Box.IsClose));
    }

    [Theory]
    [InlineData(ActivityScreen.LevelComplete, ActivityState.Open, true)]
    [InlineData(ActivityScreen.LevelComplete, ActivityState.WaitAward, true)]
    [InlineData(ActivityScreen.LevelComplete, ActivityState.WaitOpen, false)]
    [InlineData(ActivityScreen.LevelStart, ActivityState.Open, false)]
    [InlineData(ActivityScreen.Quit, ActivityState.WaitAward, false)]
    public void TheChestBadgeShowsOnTheLevelCompleteScreenOnlyWhileTheBoxTakesDraws(ActivityScreen screen, ActivityState state, bool shown)
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail()));
        // Set directly, so that each row tests the state alone, without the wins that would lead
        // to it.
        Box.State = state;
        var badge = Registry.Borrow(screen, Manager.Group.Transform).ToList();
        Assert.Equal(shown, badge.Count == 1);
        if (shown)
            Assert.Equal("×1", Assert.IsType<ActivityCollect>(badge[0]).title.Content);
    }

    [Fact]
    public void AWinWithNoIconOnScreenIsTakenAsSeenAndTheQueueGoesOnToTheBoxThatIsDue()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(1)));
        Box.OnUserOpened();
        Box.OnLevelPassed();
        // The win not yet shown on the icon (priority 6) comes before the box that is due (7).
        Assert.Equal(("[act icon]", 6), (new ActivityIconEventResolveProvider().GetEvent()!.EvtName, Box.PendingPriority));

        var ended = new List<bool>();
        var resolver = new Resolver(() => new ActivityIconEventResolveProvider().GetEvent());
        resolver.StartResolve(isBreak => ended.Add(isBreak));
        TestGame.Tick();

        Assert.Equal([false], ended);
        // With no icon to play on, the event still has to mark the win as seen; otherwise the same
        // event would be offered again and the queue would not reach the box.
        Assert.Equal((false, 7), (Box.has_new_passed, Box.PendingPriority));
    }

    [Fact]
    public void TheIconsNumbersFollowTheRecordWhenTheBoxOpensAgain()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail()));
        Box.OnUserOpened();
        Box.OnLevelPassed();
        var shared = ActBoxIcon.dataOwner.Data;
        Assert.Equal((1, 2), (shared.badge, shared.target));

        // The default targets are 2, 5 and 9. With one box claimed the icon shows the second step:
        // 4 - 2 = 2 draws of 5 - 2 = 3.
        UserDataService.UpdateActivity(12, KJSON.Deserialize("""{"badge": 4, "award": 1, "state": 2}""")!);
        Registry.Load();
        Assert.Equal((2, 3), (ActBoxIcon.dataOwner.Data.badge, ActBoxIcon.dataOwner.Data.target));
    }

    [Fact]
    public void TwoBoxesDueAreShownAndClaimedOneAfterTheOtherEachWithItsOwnAwards()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(1, 1, 3)));
        Box.OnUserOpened();
        Box.OnLevelPassed();
        Box.Data.badge = 2;
        var coins = UserDataReader.package_get_cnt(ZentiItems.Coin);
        Box.Show(resolver: null);
        var popup = World.Current.Find(Popup)!.GetComponent<PopupActivityDraw>()!;

        TestGame.RunUntil(() => popup.TakesClaim);
        popup.OnMaskClicked();
        // A second tap straight after the first must not claim the next box, which has not been
        // shown yet.
        popup.OnMaskClicked();
        Assert.Equal((coins + 100, 1), (UserDataReader.package_get_cnt(ZentiItems.Coin), Box.Data.awardStatus));

        TestGame.RunUntil(() => popup.TakesClaim);
        popup.OnMaskClicked();
        // 100 coins from the first box and 200 from the second. The third step is unreached, so
        // the activity is open again.
        Assert.Equal((coins + 300, 2, ActivityState.Open), (UserDataReader.package_get_cnt(ZentiItems.Coin), Box.Data.awardStatus, Box.State));
        TestGame.RunUntil(() => !popup.IsAlive);
        Assert.False(Box.IsClose);
    }

    [Theory]
    [InlineData("Painting")]
    [InlineData("Awards")]
    [InlineData("OpenChest")]
    public void WhileABoxWaitsATapOnThePopupItselfClaimsIt(string part)
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(1, 2, 3)));
        Box.OnUserOpened();
        Box.OnLevelPassed();
        var coins = UserDataReader.package_get_cnt(ZentiItems.Coin);
        Box.Show(resolver: null);
        var popup = World.Current.Find(Popup)!.GetComponent<PopupActivityDraw>()!;

        TestGame.RunUntil(() => popup.TakesClaim);
        // Taps a place on the screen and not a named button, so a part that swallowed the tap
        // would make the test fail.
        Pointer.Click(World.Current.Find($"{Popup}/{part}")!.Transform.ScreenCenter());
        Assert.Equal((coins + 100, 1), (UserDataReader.package_get_cnt(ZentiItems.Coin), Box.Data.awardStatus));
        TestGame.RunUntil(() => !popup.IsAlive);
    }

    [Fact]
    public void TheChestWaitsShutBesideAStepThatFillsAndStandsOpenWhileItsAwardsWait()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(1, 2, 3)));
        Box.OnUserOpened();
        Box.OnLevelPassed();
        (float Shut, float Open) Chest() => (World.Current.Find($"{Popup}/Chest")!.GetComponent<CanvasGroup>()!.Alpha,
            World.Current.Find($"{Popup}/OpenChest")!.GetComponent<CanvasGroup>()!.Alpha);

        Box.Show(resolver: null);
        var popup = World.Current.Find(Popup)!.GetComponent<PopupActivityDraw>()!;
        TestGame.RunUntil(() => popup.TakesClaim);
        Settle();
        // Each part is fully shown or fully hidden: both in view, or both gone, would fail here as
        // well.
        Assert.Equal((0f, 1f), Chest());
        popup.OnMaskClicked();
        TestGame.RunUntil(() => !popup.IsAlive);

        Box.Show(resolver: null);
        Settle();
        // The first box is claimed and the second step still needs two draws, so the shut chest is
        // back.
        Assert.Equal((1f, 0f), Chest());
    }

    [Fact]
    public void TheThirdClaimShowsTheCompletionScreenAndThenClosesThePopupAndTheActivity()
    {
        var popup = ShowTheLastBoxDue();
        popup.OnMaskClicked();
        // The activity completes at the claim itself, before the completion screen has shown, so
        // leaving early cannot lose it.
        Assert.Equal((ActivityState.Complete, true), (Box.State, Box.IsClose));
        // A tap before TakesTap would be dropped, and the popup below would then never close.
        TestGame.RunUntil(() => World.Current.Find("UIActivityComplete(Clone)")?.GetComponent<UIActivityComplete>() is { TakesTap: true });
        World.Current.Find("UIActivityComplete(Clone)")!.GetComponent<UIActivityComplete>()!.OnContinueClicked();
        TestGame.RunUntil(() => !popup.IsAlive);
        Assert.Empty(ContainerWidget.LeftData.icons);
    }

    [Fact]
    public void APopupClosedWhileTheLastClaimedAwardsLeaveEndsAndShowsNoCompletionScreen()
    {
        var popup = ShowTheLastBoxDue();

        popup.OnMaskClicked();
        // Stops while the claimed awards are still leaving, so that the close button is tapped
        // before the completion screen's turn.
        TestGame.Tick(AwardsLeavingFrames);
        Pointer.Click(World.Current.Find($"{Popup}/Close")!.Transform.ScreenCenter());
        TestGame.RunUntil(() => !popup.IsAlive);
        Assert.Equal((ActivityState.Complete, null), (Box.State, Popups.Instance.topPopup));
    }

    [Fact]
    public void ABoxClaimedElsewhereWhileThePopupWaitsForItsTapGivesNothingASecondTime()
    {
        var popup = ShowTheLastBoxDue();
        var coins = UserDataReader.package_get_cnt(ZentiItems.Coin);

        // Moves the record on and pays no coins; the popup pays at its own claim. The tap that
        // follows must therefore notice that the box is already taken.
        Box.OnGetAward();
        popup.OnMaskClicked();
        Settle();
        Assert.Equal((coins, 3), (UserDataReader.package_get_cnt(ZentiItems.Coin), Box.Data.awardStatus));
    }

    [Fact]
    public void ABoxLeftUnclaimedIsNotOfferedAgainAtOnceButAfterTheNextWin()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(1)));
        Box.OnUserOpened();
        Box.OnLevelPassed();
        // Deals with the unseen win first, so that the box itself is what the queue offers next.
        Box.DealYourSelfPending(new Resolver(() => null));
        Assert.Equal(("activity_102", 7), (new ActivityResolveProvider().GetEvent()!.EvtName, Box.PendingPriority));

        Box.Show(resolver: null);
        Settle();
        World.Current.Find(Popup)!.GetComponent<BasePopup>()!.Close();
        Settle();
        // The box is still due, but after the player closed the popup on it the queue must not
        // bring it straight back.
        Assert.Null(new ActivityResolveProvider().GetEvent());
        Assert.False(Manager.IsBlocked);

        // The next win lifts that hold, and the same box is offered again.
        EventManager.ExecuteEvent(EventKeys.On_LEVEL_PASSED, new PlayMatchInfo(7));
        Assert.Equal((ActivityState.WaitAward, 7), (Box.State, Box.PendingPriority));
    }

    /// <summary>Opens the popup on the third and last box, due, and waits until a tap claims it.</summary>
    private PopupActivityDraw ShowTheLastBoxDue()
    {
        Serve((12, "DRAW_WITH_LUKE", DrawDetail(1, 1, 1)));
        Box.OnUserOpened();
        // Two draws made and both their boxes claimed. The win below makes the third draw, so the
        // last box alone is due; the counts have to be set before it.
        Box.Data.badge = 2;
        Box.Data.awardStatus = 2;
        Box.OnLevelPassed();
        Box.Show(resolver: null);
        var popup = World.Current.Find(Popup)!.GetComponent<PopupActivityDraw>()!;
        TestGame.RunUntil(() => popup.TakesClaim);
        return popup;
    }
}
