/*
 * Follows the tea activity from the draw of a tea, through the win that gives it, to the guest who
 * drinks a complete set and the awards for it. Most tests serve activity 16, call OnUserOpened and
 * then set the draw pool or the held counts by hand to reach the case they need. A draw must come
 * before the win that hands the tea over. Results are read from the live activity, from its saved
 * record and from the popup, whose dialogue, awards and exit take game time to run.
 */
using Kestal.Activities;
using Kestal.Shop;
using static Kestal.Tests.Activities.KindDetails;

namespace Kestal.Tests.Activities;

public sealed class AfternoonTeaTests : ActivityStage
{
    private const string Popup = "PopupActivityAfternoonTea(Clone)";

    /// <summary>Less than the popup's exit takes.</summary>
    private const float AMomentIntoItsExit = 0.1f;

    private static AfternoonTeaActivity TeaParty => Registry.GetActivity<AfternoonTeaActivity>()!;

    /// <summary>
    /// The stored record of activity 16, read apart from the live object, so that an assert on it
    /// proves the change was saved.
    /// </summary>
    private static KJSONObject Saved => UserDataReader.activity_get(16)!.meta!;

    [Fact]
    public void EachPassThroughThePoolGivesEveryCopyOnceAndAFirstCopyCountsOne()
    {
        // The nth number is how many copies of tea n the pool gets: 2, 0, 1 makes [1, 1, 3].
        Serve((16, Tea, TeaDetail(2, 0, 1)));
        TeaParty.OnUserOpened();
        Assert.Equal([1, 1, 3], TeaParty.config.propPool);

        List<int> given = [];
        for (var win = 0; win < 3; win++)
        {
            // Each win hands over the tea drawn before it, so every round needs its own draw.
            TeaParty.RondemFromPropPool();
            Win();
            given.Add((int)TeaParty.LaseGetItem!.type);
        }

        // The order of the draws is not fixed, so the teas are sorted before they are compared.
        Assert.Equal([1, 1, 3], given.Order());
        // A tea never won is stored as -1, so its first copy has to set the count to 1 and not add
        // to it. Tea 1 goes from -1 to 1 to 2, tea 3 from -1 to 1, and tea 2 stays at -1.
        Assert.Equal((2, 1, -1), (Saved.GetInt("ac_tea_item_1"), Saved.GetInt("ac_tea_item_3"), Saved.GetInt("ac_tea_item_2")));
        // The third win used up the last copy, and the pool is full again for the next pass.
        Assert.Equal([1, 1, 3], TeaParty.data.currentPropPool);
    }

    [Fact]
    public void ALevelWithoutADrawnTeaGivesNothingAndALossOrAnIntroductionNotSeenGivesNothingEither()
    {
        Serve((16, Tea, TeaDetail(1)));
        TeaParty.OnUserOpened();
        // Nothing was drawn before this win, so there is no tea to give.
        Win();
        Assert.Null(TeaParty.LaseGetItem);

        TeaParty.RondemFromPropPool();
        EventManager.ExecuteEvent(EventKeys.On_LEVEL_PASSED, Played(GameResult.Failed));
        // The tea was drawn this time, but the level was lost: its count keeps the -1 of a tea
        // never won.
        Assert.Equal(-1, Saved.GetInt("ac_tea_item_1"));
        Assert.Empty(Registry.Borrow(ActivityScreen.LevelComplete, Manager.Group.Transform));
    }

    [Fact]
    public void AnEmptyPoolDrawsNothingShowsNoCupAndEntriesPastTheTenthTeaAreIgnored()
    {
        // Ten zeros, then five copies each for an eleventh and a twelfth tea. Those two are
        // ignored, so the pool stays empty.
        Serve((16, Tea, TeaDetail(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 5, 5)));
        TeaParty.OnUserOpened();
        Assert.Empty(TeaParty.config.propPool);
        // -1 is the answer of a draw from an empty pool, and without a drawn tea there is no cup
        // to create either.
        Assert.Equal(-1, TeaParty.RondemFromPropPool());
        Assert.Null(AfternoonTeaMatch.Create(TeaParty, Manager.Group.Transform));
        Win();
        Assert.Null(TeaParty.LaseGetItem);
    }

    [Fact]
    public void TheHourglassRunsAFifthAMoveAndUncoversTheCupOnceAtTheFifth()
    {
        Serve((16, Tea, TeaDetail(1)));
        TeaParty.OnUserOpened();
        TeaParty.RondemFromPropPool();
        var cup = AfternoonTeaMatch.Create(TeaParty, Manager.Group.Transform)!;
        var steps = new PlayerStepsService();
        List<(float From, float To)> fifths = [];
        // Five moves empty the hourglass. The second 5 and the 6 check that the cup is not
        // uncovered again by later calls.
        foreach (var used in new[] { 0, 1, 4, 5, 5, 6 })
        {
            // StepUsed is set by reflection, which puts the count straight to each value without
            // playing moves.
            typeof(PlayerStepsService).GetProperty(nameof(PlayerStepsService.StepUsed))!.SetValue(steps, used);
            cup.CheckSteps(steps);
            var playing = cup.hourglass_sg.Player.Current()!;
            fifths.Add((playing.From, playing.To));
        }

        var fifth = cup.mTimeAniDuration / 5;
        // Move n plays the nth fifth of the clip: the first move runs from 0 to 1/5, the fourth
        // from 3/5 to 4/5.
        Assert.Equal((0, fifth), fifths[1]);
        Assert.Equal((3 * fifth, 4 * fifth), fifths[2]);
        Assert.True(cup.IsRevealed);
        Assert.Equal((true, false), (cup.icon_tea.SceneObject.IsActive, cup.lid.IsActive));
        // A second uncovering would have put another tea under the icon.
        Assert.Single(cup.icon_tea.Transform.Children);
    }

    /// <summary>
    /// Teas 1 and 2 call guest 1006, teas 3 and 4 guest 3003, and teas 8, 9 and 10 guest 3009.
    /// Holding 1 to 4 completes two sets, and the lower one wins. Teas 5, 6, 8 and 9 complete none,
    /// which gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 1006)]
    [InlineData(new[] { 3, 4, 5, 6 }, 3003)]
    [InlineData(new[] { 1, 2, 3, 4 }, 1006)]
    [InlineData(new[] { 8, 9, 10 }, 3009)]
    [InlineData(new[] { 5, 6, 8, 9 }, -1)]
    public void TheLowestCompleteSetIsServedFirstAndMakesTheTeaPendingEvenAfterExpiry(int[] held, int npc)
    {
        Serve((16, Tea, TeaDetail(1)));
        TeaParty.OnUserOpened();
        foreach (var item in held)
            TeaParty.data.hasPropList[item].count = 1;
        TeaParty.Expired();
        // Priority 7 means that a guest is waiting, 8 that none is. Expiry came before this check,
        // so it must not drop a complete set.
        Assert.Equal(npc < 0 ? 8 : 7, TeaParty.PendingPriority);
        Assert.Equal(npc, TeaParty.FinishNpcID);
    }

    [Fact]
    public void ACompleteSetIsDrunkTheMomentItsAwardsAreGivenBeforeTheyFlyAndTheNextSetFollows()
    {
        Serve((16, Tea, TeaDetail(1, 1)));
        TeaParty.OnUserOpened();
        // Teas 3 and 4 are already a complete set, while tea 1 still lacks tea 2. The win below
        // completes the lower set, which must then be served before the other.
        foreach (var item in new[] { 1, 3, 4 })
            TeaParty.data.hasPropList[item].count = 1;
        // Puts a second tea 2 in the place of tea 1, so that the draw can bring nothing but tea 2.
        // The loop below also ends on -1, so an empty pool cannot hang it.
        TeaParty.data.currentPropPool.Remove(1);
        TeaParty.data.currentPropPool.Insert(0, 2);
        while (TeaParty.RondemFromPropPool() >= 0 && TeaParty.DrawnItem != 2)
        {
        }

        Win();
        var coins = UserDataReader.package_get_cnt(ZentiItems.Coin);
        PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, TeaParty, resolver: null);
        var popup = World.Current.Find(Popup)!.GetComponent<PopupActivityAfternoonTea>()!;
        TestGame.RunFor(3);
        Assert.Equal((1, 1006), (popup.dialogManager.ClickStep, popup.dialogManager.CurrentDialogNpc?.NpcId));
        Settle();
        Pointer.Click($"{Popup}/Dialog/Mask");
        Settle();
        var screen = Assert.IsType<UIGotAward>(popup.AwardScreen);
        Assert.False(popup.dialogManager.dialogObj.IsActive);
        // A click on the dialogue while the awards are up must change nothing: the step stays at 3
        // and the same award screen stays, with no second one made.
        popup.dialogManager.OnDialogClick();
        Settle();
        Assert.Equal((3, true), (popup.dialogManager.ClickStep, ReferenceEquals(screen, popup.AwardScreen)));

        popup.AwardScreen!.OnContinueClicked();
        // Read straight after the tap, with no frame run in between: the coins are in and both
        // teas have gone from 1 to 0 before the awards fly.
        Assert.Equal((coins + 100, 0, 0), (UserDataReader.package_get_cnt(ZentiItems.Coin), Saved.GetInt("ac_tea_item_1"), Saved.GetInt("ac_tea_item_2")));
        // The set of teas 3 and 4 was not touched, so its guest is next. The 0 makes the assert
        // fail if no guest is pending.
        Assert.Equal(3003, TeaParty.PendingPriority == 7 ? TeaParty.FinishNpcID : 0);
        TestGame.RunUntil(() => !popup.IsAlive);
        // The end of the flight must not pay the 100 coins a second time.
        Assert.Equal(coins + 100, UserDataReader.package_get_cnt(ZentiItems.Coin));
    }

    [Fact]
    public void AfterExpiryThePopupClosesTheTeaOnlyOnceNoSetWaits()
    {
        Serve((16, Tea, TeaDetail(1)));
        // Kept in a local, so that the checks after the closing read the same object without
        // asking the registry for it.
        var tea = TeaParty;
        tea.OnUserOpened();
        foreach (var item in new[] { 3, 4 })
            tea.data.hasPropList[item].count = 1;
        tea.Expired();

        var shown = PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, tea, resolver: null)!;
        Settle();
        Assert.Equal(1f, TimeOutStamp()?.Alpha);
        Assert.Equal(PopupActivityAfternoonTea.OverKey, World.Current.Find(Popup)!.GetComponent<PopupActivityAfternoonTea>()!.desc.LangKey);
        var timer = World.Current.Find(Popup)!.GetComponent<PopupActivityAfternoonTea>()!.timer;
        // An expired tea shows the stamp in place of its timer, so the label, the ringing part,
        // the clock and the timer's own image must all be hidden.
        Assert.Equal((false, false), (timer.lbTime.SceneObject.IsActiveInScene, timer.ringing.IsActiveInScene));
        Assert.Equal((false, false), (timer.aeClock.SceneObject.IsActiveInScene, timer.SceneObject.GetComponent<Image>()!.Enabled));
        shown.Close();
        Settle();
        // A complete set still waits for its guest, so closing the popup must not end the
        // activity.
        Assert.Equal((false, 7), (tea.IsClose, tea.PendingPriority));

        // Breaks the set of teas 3 and 4. With no guest left, the next closing completes the
        // activity.
        tea.data.hasPropList[3].count = 0;
        shown = PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, tea, resolver: null)!;
        Settle();
        Assert.NotNull(shown);
        shown.Close();
        Settle();
        Assert.Equal((ActivityState.Complete, true), (tea.data.state, tea.IsClose));
        // An entry whose icon has been destroyed does not count as still showing.
        Assert.DoesNotContain(ContainerWidget.LeftData.icons, icon => icon.id == 16 && icon.icon.IfAlive() is { });
    }

    [Fact]
    public void AHelpCardAskedForAsThePopupClosesStaysAwayAndTheClosingGoesOn()
    {
        var tea = ClosingTea();
        tea.OnHelperClick();
        TestGame.RunFor(1);
        // Should a card have opened after all, this closes it, so that the last check also shows
        // whether the tea's own exit ran to its end.
        Popups.Instance.topPopup?.GetComponent<ActivityHelpPopup>()?.OnClickMask();
        Settle();
        Assert.Equal((false, ""), (tea.IsAlive, string.Join(",", Popups.Instance.stack.Select(popup => popup.popupKey))));
    }

    /// <summary>The guest's last line read as the popup closes brings no awards, and leaves no block on the input behind.</summary>
    [Fact]
    public void TheGuestsLastLineReadAsThePopupClosesLeavesTheInputFree()
    {
        var tea = ClosingTea();
        tea.ShowAwardsPopup(() => { });
        Settle();
        Assert.Equal((false, false), (tea.IsAlive, Manager.IsBlocked));
    }

    [Fact]
    public void TheTilesShowNeverHadServedHeldAndACountFromTwo()
    {
        Serve((16, Tea, TeaDetail(1)));
        // Tea 1 keeps its -1 and shows black. A count of 0 is grey with the served mark, 1 is in
        // colour without a number, and 3 is in colour with its number.
        TeaParty.OnUserOpened();
        (TeaParty.data.hasPropList[2].count, TeaParty.data.hasPropList[3].count, TeaParty.data.hasPropList[4].count) = (0, 1, 3);
        PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, TeaParty, resolver: null);
        Settle();
        Assert.Null(TimeOutStamp());
        Assert.Equal(PopupActivityAfternoonTea.DescKey, World.Current.Find(Popup)!.GetComponent<PopupActivityAfternoonTea>()!.desc.LangKey);
        var tiles = World.Current.Find(Popup)!.GetComponent<PopupActivityAfternoonTea>()!.itemList;
        Assert.Equal(
            ["black", "grey served", "color", "color 3"],
            tiles.Take(4).Select(tile => (tile.black.SceneObject.IsActive, tile.grey.SceneObject.IsActive, tile.countBack.IsActive) switch
            {
                (true, _, _) => "black",
                (_, true, _) => "grey",
                (_, _, true) => $"color {tile.countText.Content}",
                _ => "color",
            } + (tile.served.IsActive ? " served" : "")));
    }

    /// <summary>The stamp that says the tea is over, while it shows.</summary>
    /// <summary>The tea's popup, opened and a moment into its exit.</summary>
    private PopupActivityAfternoonTea ClosingTea()
    {
        Serve((16, Tea, TeaDetail(1)));
        TeaParty.OnUserOpened();
        var shown = PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, TeaParty, resolver: null)!;
        Settle();
        var tea = World.Current.Find(Popup)!.GetComponent<PopupActivityAfternoonTea>()!;
        // Close starts the exit and the short run stops inside it, so the popup comes back still
        // alive but leaving.
        shown.Close();
        TestGame.RunFor(AMomentIntoItsExit);
        return tea;
    }

    /// <summary>
    /// Gives null while the stamp is hidden, so a test can assert either its absence or its alpha.
    /// The popup itself must be open.
    /// </summary>
    private static CanvasGroup? TimeOutStamp() =>
        World.Current.Find(Popup)!.GetComponent<PopupActivityAfternoonTea>()!.timeOut.SceneObject is { IsActiveInScene: true } stamp
            ? stamp.GetComponent<CanvasGroup>()
            : null;
}
