/*
 * Checks that activities survive a clock moved ahead and back without losing progress or paying
 * twice. StartAt imitates a start of the game at a given time, and Check moves the clock within a
 * running game and lets the registry look at its activities once. Tests play a little, start again
 * past the window or before it, and return inside it, comparing saved records and items on the
 * way. Opened and EndItsTime hide the differences between the kinds of activity, so that one
 * theory can run over many of them. Recurring computes its occurrences from the clock, while other
 * tests serve one fixed activity.
 */
using Kestal.Activities;
using Kestal.Match;
using static Kestal.Tests.Activities.KindDetails;

namespace Kestal.Tests.Activities;

/// <summary>
/// Activities served as a recurring schedule, each occurrence under an id of its own, met by a player whose clock is moved
/// ahead and back between starts.
/// </summary>
public sealed class MovedClockTests : ActivityStage
{
    private const int PartyId = 11;
    private const int BoxId = 12;
    private const int TeaId = 16;
    private const int Hour = 3600;

    /// <summary>The schedule's occurrences are counted from a little before the first start.</summary>
    private const int Anchor = Now - Hour;

    /// <summary>
    /// The time between the two checks of a start. Checks that follow a start are placed at
    /// multiples of it, so the clock doesn't step back within a run.
    /// </summary>
    private const int CheckSeconds = 2;

    private static HandPartyActivity? Party => Registry.GetActivity<HandPartyActivity>();

    private static AwardBoxActivity? Box => Registry.GetActivity<AwardBoxActivity>();

    private static AfternoonTeaActivity? TeaParty => Registry.GetActivity<AfternoonTeaActivity>();

    private static int Coins => UserDataReader.package_get_cnt(ZentiItems.Coin);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASessionSixDaysAheadAndBackKeepsEachOccurrenceAndGivesNoAwardTwice(bool endedAhead)
    {
        var schedule = new Recurring(
            (PartyId, "HANDCRAFT_PARTY", 0, 5 * Day, 10 * Day, HandPartyTests.PartyDetail(1, 1, 1, 1)),
            (BoxId, "DRAW_WITH_LUKE", 0, 4 * Day, 8 * Day, AwardBoxTests.DrawDetail(1, 1, 1)));
        // Set before the first start, so that the start already reads the schedule.
        Registry.DataProvider = schedule;
        StartAt(Now);
        Party!.OnUserOpen();
        Box!.OnUserOpened();
        // The 12 red and 8 yellow pieces of Heidi's recipe. One fill reaches level 1, as each
        // level here asks for one hand.
        Party.Data.collected[ColorType.Red] = 12;
        Party.Data.collected[ColorType.Yellow] = 8;
        Party.FillRequest(Party.ActConfig.requests[0]);
        Party.OnGetAward();
        Win();
        // Read after the party's award has been paid, so the 100 coins that follow come from the
        // box alone.
        var coins = Coins;
        ClaimTheBox();
        Assert.Equal((coins + 100, 1, 1), (Coins, Box.Data.awardStatus, Party.Data.awardStatus));

        // Both windows are over, five and four days after the anchor, and the schedule now lists
        // the next occurrences, 1011 and 1012. The old ones are still there from their saved
        // records, waiting for completion.
        StartAt(Now + (6 * Day));
        Assert.Equal([ActivityState.WaitComplete, ActivityState.WaitComplete], new[] { Party.State, Box.State });
        Assert.True(Party.IsExpired && Box.IsExpired);
        // Either the player closes both activities while ahead, or the clock goes back with their
        // end still pending. Both ways must lead to the same result.
        if (endedAhead)
        {
            Party.Complete();
            Box.Complete();
            Check(Now + (6 * Day) + (2 * CheckSeconds));
            Assert.Empty(Registry.GetAllActivities());
        }

        // Back inside the window, each occurrence runs on as it was: ended or not while the clock stood ahead.
        schedule.KeptFrom = Now + (6 * Day);
        // At first this start sees the list kept from six days ahead, which names only occurrences
        // that have not begun.
        StartAt(Now + (2 * Hour));
        // Taken while the kept list is in use, and compared after the current one has arrived: the
        // change of list must not touch the records.
        var back = Records();
        schedule.KeptFrom = null;
        Check(Now + (2 * Hour) + (2 * CheckSeconds));
        Assert.Equal(back, Records());
        Assert.Equal(
            [(PartyId, ActivityState.Open), (BoxId, ActivityState.Open)],
            Registry.GetAllActivities().Cast<StepAwardActivity>().Select(activity => (activity.Id, activity.State)));
        Assert.All(Registry.GetAllActivities(), activity => Assert.False(activity.IsClose || activity.IsExpired));
        // The awards paid before the journey still count as paid, so neither can be claimed again.
        Assert.Equal((1, 1), (Box.Data.awardStatus, Party.Data.awardStatus));
        Assert.Equal([PartyId, BoxId], ContainerWidget.LeftData.icons.Select(icon => icon.id).Order());
        Assert.Null(new ActivityResolveProvider().GetEvent());

        coins = Coins;
        Win();
        ClaimTheBox();
        // The next win pays the box's second level, 200, and not the first one again.
        Assert.Equal((coins + 200, 2), (Coins, Box.Data.awardStatus));
    }

    /// <summary>
    /// An occurrence that the clock ended while it stood past the window opens again when the clock is set back inside it; one
    /// that has sold its pack stays closed, and gives nothing again.
    /// </summary>
    [Theory]
    [InlineData(Tea, false)]
    [InlineData("HANDCRAFT_PARTY", false)]
    [InlineData("DRAW_WITH_LUKE", false)]
    [InlineData(Gifts, false)]
    [InlineData(Rose, false)]
    [InlineData("SAVING_BOX", false)]
    [InlineData("DOUBLE_PRODUCTS_PROMOTION", false)]
    [InlineData("SINGLE_PRODUCT_PROMOTION", false)]
    [InlineData("SINGLE_PRODUCT_PROMOTION", true)]
    public void AnOccurrenceEndedWhileTheClockStoodPastItsWindowOpensAgainWhenTheClockComesBackInsideIt(string type, bool sold)
    {
        // Away from home, the gifts and the packs end as their time is up; at home they wait for the closing step, as the others do.
        if (type == Gifts || sold)
            Pages.Instance.Go(Pages.Main);
        Serve((21, type, Detail(type)));
        var opened = Opened(Registry.ActivityById(21)!);
        StartAt(Now + (4 * Day));
        var items = Items();
        // Away from home an activity may already have ended by itself during the start, and then
        // there is nothing left to end.
        if (Registry.ActivityById(21) is { } ahead)
        {
            Assert.True(ahead.IsExpired);
            // The purchase goes through although the time is up, and it closes the offer for good.
            if (sold)
                ((LimitedTimeSaleActivity)ahead).OnUserPurchased(SaleKey, "order-1");
            else
                EndItsTime(ahead);
        }

        Check(Now + (4 * Day) + (2 * CheckSeconds));
        Assert.Null(Registry.ActivityById(21));
        Assert.Equal(1, UserDataReader.activity_get(21)!.isClose);
        var given = Items();
        // Ending an activity gives nothing; only the purchase changes the items.
        Assert.Equal(sold, given != items);

        StartAt(Now + Hour);
        Check(Now + Hour + (2 * CheckSeconds));
        Assert.Equal(given, Items());
        if (sold)
        {
            // A sold offer is back in the registry but closed, so it raises no event and shows no
            // icon.
            Assert.True(Registry.ActivityById(21)!.IsClose);
            Assert.Null(new ActivityResolveProvider().GetEvent());
            Assert.Empty(ContainerWidget.RightData.icons);
            return;
        }

        var back = Registry.ActivityById(21)!;
        Assert.Equal((false, false), (back.IsClose, back.IsExpired));
        // Opened takes a reopened activity past its introduction if it waits there again, so both
        // ways of coming back count as open.
        Assert.Equal((ActivityState.Open, ActivityState.Open), (opened, Opened(back)));
        Assert.Null(new ActivityResolveProvider().GetEvent());
        // The kinds keep their icons on different sides of the home page, so both sides are
        // searched.
        Assert.Contains(21, ContainerWidget.LeftData.icons.Concat(ContainerWidget.RightData.icons).Select(icon => icon.id));

        // Another start shows that the reopening was saved and doesn't depend on the run in which
        // it happened.
        StartAt(Now + (2 * Hour));
        Assert.Equal((false, ActivityState.Open), (Registry.ActivityById(21)!.IsClose, Opened(Registry.ActivityById(21)!)));
    }

    [Fact]
    public void ABoxWhoseLastAwardWasClaimedWhileTheClockStoodAheadStaysClosedWhenTheClockComesBack()
    {
        Serve((BoxId, "DRAW_WITH_LUKE", AwardBoxTests.DrawDetail(1, 1, 1)));
        Box!.OnUserOpened();
        Win();
        ClaimTheBox();
        // Two awards are claimed and the third is won but left, so the activity waits for it when
        // its time runs out.
        Win();
        ClaimTheBox();
        Win();
        StartAt(Now + (4 * Day));
        Assert.Equal((true, ActivityState.WaitAward), (Box!.IsExpired, Box.State));
        var coins = Coins;
        Box.Show(resolver: null);
        var popup = World.Current.Find("PopupActivityDraw(Clone)")!.GetComponent<PopupActivityDraw>()!;
        TestGame.RunUntil(() => popup.TakesClaim);
        popup.OnMaskClicked();
        TestGame.RunUntil(() => UserDataReader.activity_get(BoxId)!.isClose == 1);
        // The third level pays 300 even after the end, and that last claim closes the box.
        Assert.Equal(coins + 300, Coins);

        StartAt(Now + Hour);
        // The registry may leave the box out or hold it closed; what counts is that it can't be
        // played, which the win below confirms.
        Assert.True(Box is null or { IsClose: true });
        Assert.Null(new ActivityResolveProvider().GetEvent());
        Assert.Empty(ContainerWidget.LeftData.icons);
        Win();
        Assert.Equal(coins + 300, Coins);
    }

    [Fact]
    public void TheTeaMetADayAheadIsNeitherEndedBeforeItsWindowNorResetWhenItComes()
    {
        // The window opens a day after the anchor, 23 hours after Now, so the first start finds no
        // tea.
        Registry.DataProvider = new Recurring((TeaId, Tea, Day, 5 * Day, 10 * Day, TeaDetail(1, 1)));
        StartAt(Now);
        Assert.Null(TeaParty);

        StartAt(Now + Day + Hour);
        TeaParty!.OnUserOpened();
        TeaParty.RondemFromPropPool();
        Win();
        var met = UserDataReader.activity_get(TeaId)!.meta!.ToString();

        // Back before the window, with a record that already holds progress. Repeated checks must
        // neither bring the tea up nor mark its record as expired or closed.
        StartAt(Now + Hour);
        for (var check = 1; check <= 3; check++)
            Check(Now + Hour + (check * CheckSeconds));
        Assert.Null(TeaParty);
        Assert.Null(new ActivityResolveProvider().GetEvent());
        var record = UserDataReader.activity_get(TeaId)!;
        Assert.Equal((0, 0, met), (record.isExpired, record.isClose, record.meta!.ToString()));

        // The first second of the window, reached by a check within the same run and not by a new
        // start. The tea must appear then, with its progress.
        Check(Anchor + Day);
        var tea = TeaParty!;
        Assert.Equal((ActivityState.Open, false, met), (tea.data.state, tea.IsExpired, tea.GetDetail().ToString()));
        Assert.Equal(TeaId, Assert.Single(ContainerWidget.LeftData.icons).id);
        PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, tea, resolver: null);
        Settle();
        var popup = World.Current.Find("PopupActivityAfternoonTea(Clone)")!.GetComponent<PopupActivityAfternoonTea>()!;
        // The popup must show a running timer: no ringing, no time-out sign, and the remaining
        // time in place of the time-out text.
        Assert.Equal((false, false), (popup.timer.IsRinging, popup.timeOut.SceneObject.IsActiveInScene));
        Assert.Equal(tea.TimeRange.TimeRemainingString, popup.timer.lbTime.Content);
        Assert.NotEqual(LangUtil.Get(TimeRange.TimeOutKey), popup.timer.lbTime.Content);
    }

    [Fact]
    public void AnOccurrenceEndedWithinItsWindowKeepsItsSavedStateWhenTheWindowPassesInALaterRun()
    {
        Serve((PartyId, "HANDCRAFT_PARTY", HandPartyTests.PartyDetail()));
        Party!.OnUserOpen();
        Party.Data.collected[ColorType.Red] = 12;
        Party.Data.collected[ColorType.Yellow] = 8;
        Party.FillRequest(Party.ActConfig.requests[0]);
        // Completed while the window is still open and only level 1's first hand is given.
        Party.Complete();
        var ended = Records();

        StartAt(Now + Hour);
        Check(Now + (4 * Day));
        // Records leaves the expired mark out, so it is checked by itself: the mark may change,
        // the closed flag and the saved state may not.
        Assert.Equal(1, UserDataReader.activity_get(PartyId)!.isExpired);
        Assert.Equal(ended, Records());
        Assert.Contains("\"badge\":1", ended);
    }

    [Theory]
    [InlineData(Tea)]
    [InlineData("HANDCRAFT_PARTY")]
    [InlineData("DRAW_WITH_LUKE")]
    [InlineData(Gifts)]
    [InlineData(Rose)]
    public void AnEndMarkedWhileTheClockStoodPastTheWindowIsForgottenAtTheNextStartWithinIt(string type)
    {
        // The gifts end at once away from home; their end at home waits for the closing step, as the others' does.
        if (type == Gifts)
            Pages.Instance.Go(Pages.Main);
        Serve((21, type, Detail(type)));
        var activity = Registry.ActivityById(21)!;
        var opened = Opened(activity);
        StartAt(Now + (4 * Day));
        activity = Registry.ActivityById(21)!;
        // The end is only marked here; unlike in the test above that ends the activities, the
        // closing step is not taken.
        Assert.Equal((true, ActivityState.WaitComplete), (activity.IsExpired, Opened(activity)));

        StartAt(Now + Hour);
        activity = Registry.ActivityById(21)!;
        // The start within the window has to undo both the expired mark and the waiting state, or
        // the activity would go on to close.
        Assert.Equal((false, ActivityState.Open, ActivityState.Open), (activity.IsExpired, opened, Opened(activity)));
        Assert.Null(new ActivityResolveProvider().GetEvent());
        Assert.NotEqual(LangUtil.Get(TimeRange.TimeOutKey), activity.TimeRange.TimeRemainingString);
    }

    /// <summary>
    /// Ovela's gifts need no settings and get the empty detail of the last arm, as does any type
    /// not listed.
    /// </summary>
    private static KJSONObject Detail(string type) => type switch
    {
        Tea => TeaDetail(1),
        "HANDCRAFT_PARTY" => HandPartyTests.PartyDetail(),
        "DRAW_WITH_LUKE" => AwardBoxTests.DrawDetail(),
        Rose => RoseDetail(),
        "SAVING_BOX" => BankDetail(),
        "SINGLE_PRODUCT_PROMOTION" => SaleDetail(),
        "DOUBLE_PRODUCTS_PROMOTION" => DiscountsDetail(),
        _ => KJSONObject.CreateDict(),
    };

    /// <summary>The closing step that the home page takes once an activity's time is up.</summary>
    private static void EndItsTime(Activity activity)
    {
        // The hand party and the award box are both StepAwardActivity and share one case. A kind
        // that is not listed is left as it is.
        switch (activity)
        {
            case AfternoonTeaActivity tea:
                tea.Complete();
                break;
            case StepAwardActivity steps:
                steps.Complete();
                break;
            case OvelaGiftsActivity gifts:
                gifts.Complete();
                break;
            case MaidAndRoseActivity rose:
                rose.Complete();
                break;
            case BankActivity bank:
                bank.Complete();
                break;
            case OfferActivity offer:
                offer.Complete();
                break;
        }
    }

    /// <summary>Takes the activity past its introduction, once, and tells its state.</summary>
    private static ActivityState Opened(Activity activity)
    {
        // Each case matches only while the activity waits to be opened, so a repeated call changes
        // nothing and merely reports the state.
        switch (activity)
        {
            case AfternoonTeaActivity { data.state: ActivityState.WaitOpen } tea:
                tea.OnUserOpened();
                break;
            case HandPartyActivity { State: ActivityState.WaitOpen } party:
                party.OnUserOpen();
                break;
            case AwardBoxActivity { State: ActivityState.WaitOpen } box:
                box.OnUserOpened();
                break;
            case OvelaGiftsActivity { MUserData.State: ActivityState.WaitOpen } gifts:
                gifts.OnUserOpened();
                break;
            case MaidAndRoseActivity { data.state: ActivityState.WaitOpen } rose:
                rose.OnUserOpened();
                break;
            case BankActivity { MUserData.State: ActivityState.WaitOpen } bank:
                bank.OnUserOpened();
                break;
            case OfferActivity { State: ActivityState.WaitOpen } offer:
                offer.OnUserOpened();
                break;
        }

        return activity switch
        {
            AfternoonTeaActivity tea => tea.data.state,
            BankActivity bank => bank.MUserData.State,
            OfferActivity offer => offer.State,
            StepAwardActivity steps => steps.State,
            OvelaGiftsActivity gifts => gifts.MUserData.State,
            MaidAndRoseActivity rose => rose.data.state,
            _ => ActivityState.Idle,
        };
    }

    /// <summary>The home page leaves with the test, and its icons with it.</summary>
    protected override void TearDown()
    {
        Pages.Instance.ExitAll();
        base.TearDown();
    }

    /// <summary>
    /// Sets the host's clock, in Unix seconds, without running any frame.
    /// </summary>
    private static void At(int time) => TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(time));

    /// <summary>
    /// Asks for a check and runs one tick, in which it takes place. The clock must be set first, as
    /// the check judges the windows by it.
    /// </summary>
    private static void Check(int at)
    {
        At(at);
        Registry.CheckSoon();
        TestGame.Tick();
    }

    /// <summary>A start of the game at that time: the registry loads the saved records and checks twice, as the first seconds do.</summary>
    private static void StartAt(int time)
    {
        // Popups of the run before are closed first, so none of them holds an activity that the
        // load replaces.
        Popups.Instance.CloseAll();
        At(time);
        Registry.Load();
        Check(time);
        Check(time + CheckSeconds);
    }

    /// <summary>
    /// The whole package as text, so that a change to any item shows up in a comparison.
    /// </summary>
    private static string Items() => UserDataReader.Info.packageInfo.SerializeToJson().ToString();

    /// <summary>
    /// Each record as id, closed flag and saved detail. The expired mark is left out, so two
    /// results can be equal while it differs.
    /// </summary>
    private static string Records() => string.Join(' ', UserDataReader.activity_get_all().Select(record =>
        KString.Format("{0}:{1}:{2}", record.id, record.isClose, record.meta?.ToString() ?? "none")));

    /// <summary>
    /// Claims through the popup as a player does: it waits until the popup accepts a claim, taps
    /// the mask and waits until the popup is gone, so the next claim starts from a new one.
    /// </summary>
    private void ClaimTheBox()
    {
        Box!.Show(resolver: null);
        var popup = World.Current.Find("PopupActivityDraw(Clone)")!.GetComponent<PopupActivityDraw>()!;
        TestGame.RunUntil(() => popup.TakesClaim);
        popup.OnMaskClicked();
        TestGame.RunUntil(() => !popup.IsAlive);
    }

    /// <summary>
    /// Serves each listed activity's running occurrence, or else its next, under the listed id plus a thousand for each
    /// occurrence before it: as of now, or as of the time of a copy kept from an earlier run until this run's arrives.
    /// </summary>
    private sealed class Recurring(params (int Id, string Type, int Starts, int Lasts, int Every, KJSONObject Detail)[] listed)
        : IActivityDataProider
    {
        private const int OccurrenceIdStep = 1000;

        /// <summary>
        /// The time the list is computed for while an old copy is in use; null means the present
        /// clock and a current list.
        /// </summary>
        public int? KeptFrom { get; set; }

        public bool IsDirty => true;

        /// <summary>
        /// False while the list is a kept copy, which tells the registry that the true one is still
        /// to come.
        /// </summary>
        public bool IsCurrent => KeptFrom is null;

        public IReadOnlyList<ActivityItemConfig> GetData()
        {
            var now = KeptFrom ?? TimeUtil.GetUTCTimestamp(second: true);
            return [.. listed.Select(entry =>
            {
                var first = Anchor + entry.Starts;
                // Before the first occurrence the number stays 0. Afterwards whole periods are
                // counted: 6 days and an hour after the anchor with a period of 10 days gives 0.
                var number = now > first ? (now - first) / entry.Every : 0;
                // If that occurrence is already over, the next one is listed. In the example a
                // party of 5 days is past, so the number becomes 1, the id 1011 and the beginning
                // 10 days after the anchor. The last second still belongs to the running one.
                if (now > first + (number * entry.Every) + entry.Lasts)
                    number++;
                var begin = first + (number * entry.Every);
                return new ActivityItemConfig(
                    entry.Id + (number * OccurrenceIdStep), entry.Type, begin, begin + entry.Lasts, 0, "", entry.Detail);
            })];
        }

        public void Used()
        {
        }
    }
}
