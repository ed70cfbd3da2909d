/*
 * Checks the popups, counters and menu around a level: leaving, buying moves, boosters on a retry,
 * winning and the option menu. Each test plays a small level built by Level, opens a screen, and
 * lets time run so that animations finish before it clicks or measures. Lender and Badge stand in
 * for activities and write to _calls, which also collects the callbacks, so one list shows the
 * order of events. Activities, user data, music and display size are shared by the whole game, so
 * Dispose or a finally block puts them back.
 */
using Kestal.Activities;
using Kestal.Tests.Screens;
using static Kestal.Tests.Match.PlayedLevel;

namespace Kestal.Tests.Match;

public sealed class LevelScreenTests : IDisposable
{
    private const string OneMove = """
        G R B Y
        R B R G
        """;

    /// <summary>Nine rows, as tall as a board grows.</summary>
    private const string TallBoard = """
        G R B Y G R B
        R B R G R B R
        G R B Y G R B
        R B R G R B R
        G R B Y G R B
        R B R G R B R
        G R B Y G R B
        R B R G R B R
        B Y G R B Y G
        """;

    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty; lenders and badges get
    /// this same list to write to.
    /// </summary>
    private readonly List<string> _calls = [];

    public LevelScreenTests()
    {
        TestGame.Boot();
        UserInfoManager.Instance.StartOver();
    }

    public void Dispose()
    {
        // ToList copies the matches first, because the loop removes from the very list that it
        // would otherwise still be enumerating.
        foreach (var lender in ActivityManager.Instance.GetAllActivities().OfType<Lender>().ToList())
        {
            ActivityManager.Instance.GetAllActivities().Remove(lender);
            lender.SceneObject.DestroyNow();
        }

        // The music switch outlives a test, and the one that clicks the menu's Music button leaves
        // it off.
        SoundManager.Instance.IsMusicEnable = true;
        UserInfoManager.Instance.StartOver();
    }

    [Theory]
    [InlineData("Leave", "left")]
    [InlineData("Continue", "continued")]
    public void AnActivitysWarningTakesTheFirstClickOnLeaveAndTheNextButtonDecides(string button, string outcome)
    {
        using var level = Play(Level(2));
        // The closed lender must not be asked for anything, which is why a single "asked for Quit"
        // is expected below.
        ActivityManager.Instance.GetAllActivities().AddRange(Lend(isClosed: true), Lend());
        PopupUtils.GameExit(level.Record, onExit: () => _calls.Add("left"), onContinue: () => _calls.Add("continued"));
        TestGame.RunFor(1);

        // This first click calls neither callback; it only brings the warning.
        Click(level, "Content/Leave/Button");
        var question = Popups.Instance.topPopup!.GetComponent<PopupGameExit>()!;
        level.Pointer.Click($"Content/{button}/Button");
        // Both handlers are called once more after the choice was made. The list must still end
        // with a single outcome, so late presses have to be ignored.
        question.OnClickBtnLeave();
        question.OnClickBtnContinue();
        TestGame.RunFor(2);

        Assert.Equal(["asked for Quit", "entered", outcome], _calls);
        Assert.False(Popups.Instance.HasPopup);
    }

    /// <summary>
    /// The warning that the first Leave or Give up shows lies whole inside the window and clear of the buttons, on the quit
    /// popup and on the larger one that sells moves, at the window's least height for its width too.
    /// </summary>
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void TheWarningOfGivingUpShowsWholeInsideTheWindowClearOfTheButtons(int width, int height)
    {
        var world = TestGame.Boot();
        // The display is shared with later tests, so its size is kept here and restored in the
        // finally block even when an assertion fails.
        var designed = Display.Size;
        world.ResizeDisplay(new Vector2(width, height));
        try
        {
            using var level = Play(Level(2));
            // This lender gives a real exit tip in place of a Badge, so that its true size on
            // screen can be measured.
            ActivityManager.Instance.GetAllActivities().Add(Lend(warning: screen =>
            {
                var tip = AssetsUtil.GetUiNormal<ActOvelaExitTip>(OvelaGiftsActivity.ExitTipTemplate, parent: null);
                tip.Init(1, screen);
                return tip;
            }));
            var window = new Rect(Vector2.Zero, Display.Size);
            // Both popups go through the same steps, which works because each has its button at
            // Content/Leave/Button.
            foreach (var open in new Action[]
            {
                () => PopupUtils.GameExit(level.Record, onExit: null, onContinue: null),
                () => PopupUtils.StepOver(level.Record, onContinue: null, onGiveup: null),
            })
            {
                open();
                TestGame.RunFor(1.5f);
                Click(level, "Content/Leave/Button");
                TestGame.RunFor(1);

                var popup = Popups.Instance.topPopup!.SceneObject;
                var warning = popup.GetComponentInChildren<ActOvelaExitTip>()!.Transform.Box.ScreenRect();
                var buttons = popup.GetComponentsInChildren<Button>().Select(button => button.Transform.Box.ScreenRect());
                Assert.True(window.Contains(warning.Min) && window.Contains(warning.Max), $"{popup.Name}'s warning lies at {warning} in a window of {width} x {height}.");
                Assert.DoesNotContain(buttons, button => button.Overlaps(warning));
                // The first popup has to be gone before the next opens, or topPopup and the click
                // could still reach the old one.
                Popups.Instance.CloseAll();
                TestGame.RunFor(1);
            }
        }
        finally
        {
            world.ResizeDisplay(designed);
        }
    }

    /// <summary>
    /// A tall board on a wide window reaches up to the row of counters: the coins that an offer of moves shows stand beside
    /// its frame, clear of the bar of goals too, and where the board leaves the counter clear it keeps its place over it.
    /// </summary>
    [Theory]
    [InlineData(2560, 1080, TallBoard, true)]
    [InlineData(2560, 1080, OneMove, false)]
    public void TheCoinCounterOverALevelStandsClearOfTheBoardsFrame(int width, int height, string board, bool moves)
    {
        var world = TestGame.Boot();
        var designed = Display.Size;
        world.ResizeDisplay(new Vector2(width, height));
        try
        {
            using var level = Play(Level(20, board));
            TestGame.RunFor(1);
            PopupUtils.StepOver(level.Record, onContinue: null, onGiveup: null);
            TestGame.RunFor(1.5f);

            var counter = Widgets.Instance.Get<BaseWidget>(WidgetType.W_Cash)!;
            // A level without a visible frame has no value here and fails the test at this point.
            var (coins, frame) = (counter.mainTransform.ScreenRect(), level.Match.View.FrameOnScreen()!.Value);
            var goals = LevelTargetBar.Instance.Transform.Box.ScreenRect();
            Assert.False(coins.Overlaps(frame) || coins.Overlaps(goals), $"The coins at {coins} stand on the board's frame at {frame} or the goals at {goals}.");
            // The first pose is the counter's usual place. The tall board must push it away from
            // there, while the two-row board must leave it exactly there.
            Assert.Equal(moves, counter.mainTransform.AnchoredPosition != counter.poses[0].Transform.Box.AnchoredPosition);
        }
        finally
        {
            Popups.Instance.CloseAll();
            world.ResizeDisplay(designed);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ARetryOffersTheAdvisedBoosterByNameToBuyOrElseToBring(int owned)
    {
        using var level = Play(Level(2));
        var progress = UserInfoManager.Instance.Info.levelInfo;
        // The advice needs a level at which the booster is unlocked and enough failures in a row
        // of tries, so both are set to their thresholds.
        progress.level = CommonConfig.Unlock_Level_Bomb_Hor;
        progress.failedCountForRecommend = CommonConfig.Recommend_Bomb_Min_Fail_Cnt;
        level.Record.data.level.bomb.Value = MatchBringType.Color;
        var item = ZentiItems.FromBombBring(MatchBringType.Color);
        UserDataService.debug_SetUserPackage(item, owned);

        BoosterAdvice.Offer(level.Record, _ => { });
        TestGame.RunFor(1);

        var top = Popups.Instance.topPopup!;
        // With none owned the offer is the shop's popup and the line is its title; with one owned
        // it is the popup that recommends bringing it.
        var line = owned == 0
            ? top.GetComponent<Kestal.Shop.PopupBuyItem>()!.title.Content
            : top.GetComponent<PopupRecommendBomb>()!.lbName.text;
        var name = DataManager.Instance.dataItems.Get(item)!.Name_i18n.ToLowerInvariant();
        Assert.Equal(LangUtil.Format("k.ui_042", name), line);
        // The comparison above would also pass if the text had no place for the name; this shows
        // that the name is really in the line.
        Assert.Contains(name, line);
    }

    [Fact]
    public void ABoardThatNoShuffleHelpsIsLostAndTheMaskDoesNotDismissTheNews()
    {
        // Six pieces of six different colours can never line up three alike, however they are
        // shuffled.
        using var level = PlayForReal(Level(2, board: "R G B\nY L P"));
        level.Until(() => Popups.Instance.HasPopup);
        TestGame.RunFor(1);
        // The point lies in the window's corner, on the mask and away from the popup, and the
        // popup must survive the click.
        level.Pointer.Click(new Vector2(5, 5));
        TestGame.RunFor(1);
        Assert.NotNull(Popups.Instance.topPopup?.GetComponent<PopupShuffleOver>());

        level.Pointer.Click("Content/Leave/Button");
        // The result is written some time after the click, so the reason is read only once the
        // record is complete.
        level.Until(() => level.Record.IsRecorded);
        Assert.Equal(FailedReason.ShuffleFail, level.Record.failedReason);
    }

    [Fact]
    public void AWinWaitsForEveryBadgeBeforeItTakesAClick()
    {
        using var level = Play(Level(2));
        ActivityManager.Instance.GetAllActivities().AddRange(Lend(), Lend());
        var screen = UILevelComplete.Create();
        screen.Init(level.Record);
        screen.onComplete = () => _calls.Add("complete");
        screen.Show();

        level.Until(() =>
        {
            // The screen is clicked at each check of the wait, so it gets many clicks while the
            // badges are still coming and going.
            screen.OnClick();
            return _calls.Contains("complete");
        });
        // Were one of those many clicks to complete the screen a second time, the extra entry
        // would turn up in these two seconds.
        TestGame.RunFor(2);

        // The first two entries are the requests for the two badges. Both badges must then enter
        // and leave before "complete" appears, once.
        Assert.Equal(["entered", "entered", "exited", "exited", "complete"], _calls.Skip(2));
    }

    /// <summary>The panel that pays for the moves left stands near the right edge, also while it slides in and out.</summary>
    [Fact]
    public void TheWinsPanelOfMovesLeftStaysInsideTheWindowAsItComesAndGoes()
    {
        using var level = Play(Level(2));
        var screen = ShowWin(level);
        var window = new Rect(Vector2.Zero, Display.Size);
        var panel = screen.aeContent.SceneObject.RequireComponent<CanvasGroup>();
        var (seen, outside) = (0, new List<string>());

        // The condition doubles as a probe: it measures the panel at each check while it is
        // visible, and gathers the misses so that a failure lists them all.
        level.Until(() =>
        {
            if (panel.Alpha > 0)
            {
                seen++;
                var shown = screen.aeContent.Transform.Box.ScreenRect();
                if (shown.X < window.X || shown.XMax > window.XMax || shown.Y < window.Y || shown.YMax > window.YMax)
                    outside.Add($"{shown} at opacity {panel.Alpha}");
            }

            // The panel has opacity 0 before it appears as well as after it leaves. Without seen >
            // 0 the wait could end at once with nothing measured.
            return seen > 0 && panel.Alpha == 0;
        });

        Assert.Empty(outside);
    }

    /// <summary>
    /// The win's line about coins and the well of moves left stand centred in their panel, and the coins paid for the moves
    /// stand inside that well, beside the moves.
    /// </summary>
    [Fact]
    public void TheWinsWellOfMovesLeftStandsCentredInItsPanel()
    {
        using var level = Play(Level(2));
        var screen = ShowWin(level);
        TestGame.RunFor(1.5f);

        var panel = screen.aeContent.Transform.Box.ScreenRect();
        var well = screen.aeContent.SceneObject.Find("Well")!.Transform.Box.ScreenRect();
        var tip = screen.aeContent.SceneObject.Find("Tip")!.Transform.Box.ScreenRect();
        // The last argument is a tolerance, so the centres may differ by up to one unit.
        Assert.Equal(panel.Center.X, well.Center.X, 1f);
        Assert.Equal(panel.Center.X, tip.Center.X, 1f);
        foreach (var part in new[] { screen.lbStepLeft.Transform, screen.cashIcon.Transform })
        {
            var shown = part.Box.ScreenRect();
            Assert.True(well.X <= shown.X && shown.XMax <= well.XMax, $"{part.SceneObject.Name} at {shown} leaves {well}.");
        }
    }

    [Theory]
    [InlineData(LevelMode.Normal, "win")]
    [InlineData(LevelMode.Hard, "hard")]
    public void AHardLevelsWinHasABannerOfItsOwn(LevelMode mode, string skin)
    {
        var data = Level(2);
        // The mode is set on the data before Play, so that the record given to the win screen
        // already belongs to a hard level.
        data.level.mode.Value = mode;
        using var level = Play(data);
        var screen = UILevelComplete.Create();
        screen.Init(level.Record);

        var banner = screen.wellDoneRoot.SceneObject.GetComponentInChildren<Rig>()!;
        // The name alone would not show that the artwork exists, so the rig's data is asked for
        // that skin too.
        Assert.Equal((skin, true), (banner.Skin, banner.Data!.HasSkin(skin)));
        // The screen was never shown, so nothing closes it and the test destroys it by hand.
        screen.SceneObject.DestroyNow();
    }

    [Fact]
    public void ALockedBoosterCannotBeChosenUntilItIsUnlockedWithAGift()
    {
        using var level = Play(Level(2));
        PopupUtils.TryAgain(level.Record, brings: null, onExit: null, onTryAgain: null);
        TestGame.RunFor(1);
        var slot = World.Current.FindComponent<PropSelectItem>()!;

        Click(level, "PropSelectItem_0");
        Assert.False(slot.IsSelected);
        Assert.Equal(
            (LangUtil.Format("k.ui_booster_unlocks_at", CommonConfig.Unlock_Level_Bomb_Hor), true),
            (slot.lockTip.text, slot.lockTip.SceneObject.IsActiveInScene));
        Assert.Same(slot.lockTipAct.Transform, slot.Transform.Children[^1]);
        TestGame.RunFor(PropSelectItem.UnlocksAtSeconds / 2);
        Click(level, "PropSelectItem_0");
        // Click itself runs half a second. With T for UnlocksAtSeconds, 1.25 T + 1 s have passed
        // since the first click, beyond T, but only 0.75 T + 0.5 s since the second. The tip is
        // still up only if the second click restarted its time.
        TestGame.RunFor(PropSelectItem.UnlocksAtSeconds * 3 / 4);
        Assert.True(slot.lockTip.SceneObject.IsActiveInScene, "A second click keeps the tip up for its whole time.");
        // Now 1.25 T + 0.5 s have passed since the second click, so the tip must be gone.
        TestGame.RunFor(PropSelectItem.UnlocksAtSeconds / 2);
        Assert.False(slot.lockTip.SceneObject.IsActiveInScene);

        slot.DoUnlock(() => _calls.Add("unlocked"));
        // The unlocking plays out over time, and the slot accepts a click only after its callback
        // has run.
        level.Until(() => _calls.Count > 0);
        Click(level, "PropSelectItem_0");
        // The user started over with none, so the 3 are the gift that comes with the unlocking.
        Assert.Equal((true, 3), (slot.IsSelected, UserDataReader.package_get_bomb_cnt(MatchBringType.Bomb_Hor)));
        Click(level, "MainContent/Close");
    }

    [Fact]
    public void ALockedBoosterHeldFromAGiftShowsItsCountUnderTheLockAndTheGivenThreeOnceUnlocked()
    {
        using var level = Play(Level(2));
        // The booster is put in the package while its slot is still locked, so the slot has a
        // count to show beside the lock.
        UserDataService.debug_SetUserPackage(ZentiItems.FromBombBring(MatchBringType.Bomb_Hor), 1);
        PopupUtils.TryAgain(level.Record, brings: null, onExit: null, onTryAgain: null);
        TestGame.RunFor(1);
        var slot = World.Current.FindComponent<PropSelectItem>()!;
        Assert.Equal((MatchBringType.Bomb_Hor, 1, true), (slot.bombBring, slot.Count, slot.countRoot.IsActiveInScene));

        slot.DoUnlock(() => _calls.Add("unlocked"));
        level.Until(() => _calls.Count > 0);
        // After the gift the label has to match the slot's new Count, which it would not if it
        // kept the text from before.
        Assert.Equal((true, KString.Format("{0}", slot.Count)), (slot.countRoot.IsActiveInScene, slot.lbCount.Content));
        Click(level, "MainContent/Close");
    }

    /// <summary>
    /// Each later offer of moves adds pieces, and its line says so; past the last tier the offer stays the same. Its disc of
    /// moves stands clear of the goals' well above it and of its line below.
    /// </summary>
    [Fact]
    public void EachOfferOfMoreMovesNamesThePiecesThatComeWithIt()
    {
        // The disc of moves is as high as this share of the offer's picture, in its middle.
        const float discShare = 0.8f;
        using var level = Play(Level(2));
        const int offersPastTheLastTier = 4;
        var tips = new List<string>();
        for (var offer = 0; offer < offersPastTheLastTier; offer++)
        {
            PopupUtils.StepOver(level.Record, onContinue: null, onGiveup: null);
            TestGame.RunFor(1);
            var popup = World.Current.FindComponent<PopupStepOver>()!;
            tips.Add(popup.lbTip.text);
            var goods = popup.goodsIcon.Box.ScreenRect();
            // Y grows upward on screen. A picture 100 high centred at 300 gives a disc from 260 to
            // 340.
            var (discTop, discFoot) = (goods.Center.Y + goods.Height * discShare / 2, goods.Center.Y - goods.Height * discShare / 2);
            var well = popup.SceneObject.Find("Content/Well")!.Transform.Box.ScreenRect();
            var line = popup.lbTip.SceneObject.RequireComponent<Text>();
            // The height of the laid-out text is used, not that of its box, which can be taller
            // than the words in it.
            var lineTop = line.Box.ScreenRect().Center.Y + line.Layout.Size.Y / 2;
            // Since y grows upward, well.Y is the well's lower edge: the disc must end below it
            // and begin above the line.
            Assert.True(discTop < well.Y && discFoot > lineTop, $"Offer {offer + 1}'s disc, {discFoot} to {discTop}, runs into the well at {well} or the line under it, up to {lineTop}.");
            Popups.Instance.CloseAll();
            TestGame.RunFor(1);
            // Buying is what moves the record on to its next offer; opening and closing the popup
            // does not.
            level.Record.BuyStep();
        }

        // Four offers give three different lines. As the last two are equal, the first three all
        // differ and the third is the last tier.
        Assert.Equal(tips.Count - 1, tips.Distinct().Count());
        Assert.Equal(tips[^2], tips[^1]);
        Assert.All(tips, tip => Assert.NotEqual("", tip));
    }

    [Fact]
    public void InALevelWithAMenuEscapeAsksToLeaveOnceAMoveWasMadeAndASecondPlaysOn()
    {
        using var level = PlayForReal(Level(2));
        // The move matters: with none made, leaving gives the level up without asking.
        level.Until(() => level.IsReady).Swap((1, 1), (1, 0)).UntilStable();

        BackKeyTests.PressEscape();
        TestGame.RunFor(1);
        Assert.NotNull(Popups.Instance.topPopup?.GetComponent<PopupGameExit>());
        // The match has to stand still behind the question, and run again once the second Escape
        // has closed it.
        Assert.True(ZentiMatch.Instance.PlayMatchInfo.IsStop);

        BackKeyTests.PressEscape();
        TestGame.RunFor(1);
        Assert.Equal((false, false), (Popups.Instance.HasPopup, ZentiMatch.Instance.PlayMatchInfo.IsStop));
    }

    [Fact]
    public void TheOptionMenuStaysFoldedWhileTheBoardMoves()
    {
        using var level = Play(Level(2));
        var menu = GameOption.Instance;
        // A swap takes effect a little later, so the test waits until the board is really moving
        // before it presses the menu.
        level.Swap((1, 1), (1, 0)).Until(() => !level.Contexts.game.isStable);
        menu.OnBtnClick();
        Assert.False(menu.IsBusy);
    }

    [Fact]
    public void TheOpenOptionMenuShieldsTheBoardUntilAClickOutsideFoldsIt()
    {
        using var level = Play(Level(2));
        TestGame.RunFor(1);
        Click(level, "GameOption/Root/Toggle");
        Click(level, "GameOption/Root/Music");
        Assert.False(SoundManager.Instance.IsMusicEnable);

        // This swap would make a match and cost a move if it reached the board. The open menu
        // takes it as a click outside and folds.
        level.Swap((1, 1), (1, 0)).Click((0, 0));
        TestGame.RunFor(1);
        // The Music button at opacity 0 shows that the menu has folded.
        Assert.Equal((0, 0f), (level.MovesUsed, GameOption.Instance.musicImage.Alpha));
    }

    /// <summary>
    /// The open menu, asked to lead out by its Leave or by Escape, shields the board while it folds: a swap then began under
    /// the leave, which found no move yet made and gave the level up, and the swap's move came after the level's result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwapWhileTheMenuFoldsToLeaveIsNotTakenAndTheLevelIsLeft(bool byEscape)
    {
        using var level = PlayForReal(Level(2));
        level.Until(() => level.IsReady);
        TestGame.RunFor(1);
        Click(level, "GameOption/Root/Toggle");

        if (byEscape)
            BackKeyTests.PressEscape();
        else
            level.Pointer.Click("GameOption/Root/Leave");
        // The swap must follow at once. The Click helper would run half a second first, by which
        // time the menu could have folded, so the pointer is used directly above.
        level.Swap((1, 1), (1, 0));
        TestGame.RunFor(1);

        Assert.Equal((0, GameResult.Failed, FailedReason.UserExit), (level.MovesUsed, level.Record.result, level.Record.failedReason));
    }

    /// <summary>
    /// Tests that click the menu need a level number that shows it; with number 1 they would have
    /// nothing to press.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheFirstLevelHasNoOptionMenu(int number, bool isShown)
    {
        using var level = Play(Level(number));
        Assert.Equal(isShown, GameOption.Instance.SceneObject.IsActive);
    }

    /// <summary>
    /// Clicks and then lets half a second pass, so that the button's effect is there for the next
    /// step. Use the pointer itself where that delay matters.
    /// </summary>
    private static void Click(PlayedLevel level, string path)
    {
        level.Pointer.Click(path);
        TestGame.RunFor(0.5f);
    }

    private static LevelData Level(int number, string board = OneMove)
    {
        // Cleared cells stay empty, which keeps boards predictable, and the goal of 9 red pieces
        // is out of reach of OneMove with its three, so its single move does not win the level.
        var data = LevelSketch.Parse(board, refill: false).WithGoals((ItemType.Jelly, (int)ColorType.Red, 9));
        data.level.id.Value = number;
        return data;
    }

    /// <summary>
    /// The lender is only made here; the caller adds it to the activities, and Dispose takes it out
    /// again.
    /// </summary>
    private Lender Lend(bool isClosed = false, Func<ActivityScreen, ActivityUiElement>? warning = null)
    {
        var lender = new SceneObject("Lender").AddComponent(new Lender(_calls, warning));
        lender.Init(new UserActivity { isClose = isClosed ? 1 : 0 });
        return lender;
    }

    private static UILevelComplete ShowWin(PlayedLevel level)
    {
        // Returns as soon as the screen starts to show, so callers must let time run or wait
        // before they measure it.
        var screen = UILevelComplete.Create();
        screen.Init(level.Record);
        screen.Show();
        return screen;
    }

    private sealed class Lender(List<string> calls, Func<ActivityScreen, ActivityUiElement>? warning) : Activity
    {
        public override ActivityUiElement GetCollectIcon(ActivityScreen screen)
        {
            calls.Add($"asked for {screen}");
            // Falls back to a Badge when there is no warning factory, and also when the factory
            // returns null.
            return warning?.Invoke(screen) ?? new SceneObject("Badge").AddComponent(new Badge(calls));
        }
    }

    private sealed class Badge(List<string> calls) : ActivityUiElement
    {
        public override void OnEnter() => calls.Add("entered");

        public override void OnExit() => calls.Add("exited");
    }
}
