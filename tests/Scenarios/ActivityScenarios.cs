/*
 * Plays the timed activities through the running game, clicking popups and checking icons, items
 * and stored records. The constructor's session brings the player to level 6, and the scenarios'
 * sessions continue from that installation. Each begins with StartHoursLater, then passes the
 * introductions in the order they open before it gets to its subject. Where a session is killed,
 * the lines it wrote to the console bring its item counts back to the test.
 */
using System.Globalization;
using Kestal.Activities;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.LevelSteps;

namespace Kestal.Tests.Scenarios;

/// <summary>The bank, the sale and the discounts, as a player of level 6 meets them at home after the hand party and the award box.</summary>
public sealed class ActivityScenarios : IDisposable
{
    private const int Level = 6;
    private const int BankId = 13;
    private const int SaleId = 17;
    /// <summary>
    /// The bank's next occurrence: its id with 1000 added.
    /// </summary>
    private const int NextBankId = 1013;
    /// <summary>
    /// Item id, "x" and amount, parted by spaces, so "101x800" is 800 of item 101. Counts and Added
    /// both read this form and rely on its order.
    /// </summary>
    private const string SaleItems = "104x2 105x1 107x2 101x800";

    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    private readonly Installation _computer = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so a scenario gets a computer of its own and no
    /// purchase leaks into another.
    /// </summary>
    public ActivityScenarios() => _computer.Play(BecomeAPlayerOfLevelSix);

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void TheActivitiesIntroduceThemselvesOneAfterAnotherAndAfterARestartOnlyTheirIconsStay()
    {
        _computer.Play(session =>
        {
            StartHoursLater(session, 1);
            DismissIntroductions(session);
            Assert.Equal([100, 18, 17, 14, 13], RightColumn(session));
            var clock = session.Game.World.FindComponent<ActBankIcon>()!.timeLabel;
            // The bank runs seven days from the start of the day of the first fetch. An hour into
            // the visit less than seven are left, so the whole days are 6.
            Assert.Equal("6 days", clock.Content);
        });

        _computer.Play(session =>
        {
            StartHoursLater(session, 2);
            session.WaitForHome();
            // The second run closes nothing, so an introduction that opened again would be found
            // here.
            Assert.Null(Popups.Instance.topPopup?.SceneObject.Name);
            Assert.Equal([100, 18, 17, 14, 13], RightColumn(session));
        });
    }

    [Fact]
    public void TheBankIsBoughtForExactlyItsCoinsAndClosesWithItsIcon() => _computer.Play(session =>
    {
        StartHoursLater(session, 1);
        DismissIntroductions(session);
        var bank = ActivityManager.Instance.GetActivity<BankActivity>()!;
        // Sets an amount of its own, so that the payout can be matched to the coins in the bank.
        bank.MUserData.CoinGot = 420;
        var coins = Info.packageInfo.cash;
        session.Game.Click("ActBankIcon(Clone)");
        session.WaitForPopup<PopupActivityBank>();
        session.Game.Click("PopupActivityBank(Clone)/Buy");
        session.WaitForPopup<PopupSimulatedPayment>();
        session.Game.Click("PopupSimulatedPayment(Clone)/Ok");
        session.WaitForPopup<PopupActivityPurchaseResult>();

        // Checked while the result is still open: the coins are there and the bank is closed
        // before the player confirms. The icon is looked for only after the last popup has gone.
        Assert.Equal((coins + 420, true), (Info.packageInfo.cash, bank.IsClose));
        session.Game.Click("PopupActivityPurchaseResult(Clone)/Ok");
        session.Game.RunUntil(() => !Popups.Instance.HasPopup);
        Assert.DoesNotContain(BankId, RightColumn(session));
        Assert.Equal(6, UserDataReader.activity_get(BankId)!.meta!.GetInt("State"));
    });

    [Fact]
    public void AWinPutsCoinsInTheBankShowsThemOnTheWinShakesTheIconAndAFullBankOpensAtHome() => _computer.Play(session =>
    {
        StartHoursLater(session, 1);
        DismissIntroductions(session);
        var bank = ActivityManager.Instance.GetActivity<BankActivity>()!;
        // Fifty short of the 1500 expected after the win, so that this one win fills the bank.
        bank.MUserData.CoinGot = 1450;
        session.StartLevel(Level);
        session.Win(movesLeft: 0);
        session.Game.RunUntil(() => BankBadge(session) is not null);
        var badge = BankBadge(session)!;
        Assert.Equal(($"+{Play.TotalGold * 2}", 1500, true), (badge.title.Content, bank.MUserData.CoinGot, bank.MUserData.Notify));

        var screen = session.Game.World.FindComponent<UILevelComplete>()!;
        session.Game.RunUntil(() =>
        {
            // One click may not be enough to leave the screen, and it can be gone before the scene
            // has changed, so the click is repeated and skipped once the screen is no longer
            // alive.
            screen.IfAlive()?.OnClick();
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForPopup<PopupActivityBank>();
        // Notify was set on the win; by the time the bank has opened at home both flags are
        // cleared.
        Assert.Equal((false, false), (bank.MUserData.IsPending, bank.MUserData.Notify));
        Assert.True(session.Game.World.Find("PopupActivityBank(Clone)/Buy")!.GetComponent<Button>()!.Interactable);
    });

    /// <summary>Starts an hour later, passes the activities' introductions that come before the sale, and buys its pack.</summary>
    private static void BuyTheSaleAnHourLater(Session session)
    {
        StartHoursLater(session, 1);
        DismissIntroductions(session, "PopUpHandPartyAct", "PopupActivityDraw");
        session.WaitForPopup<PopupActivityBank>();
        session.Game.Click("PopupActivityBank(Clone)/Close");
        DismissIntroductions(session, "PopupOvelaGifts");
        session.WaitForPopup<PopupActivityLimitedTimeSale>();
        session.Game.Click("PopupActivityLimitedTimeSale(Clone)/Panel/Buy");
        // Stops with the payment open and unpaid, so that the caller can arrange how it goes wrong
        // before clicking Ok.
        session.WaitForPopup<PopupSimulatedPayment>();
    }

    [Fact]
    public void ASalePaidForBeforeAKillIsGivenOnceAtTheNextStartAndIsNoLongerSold()
    {
        var paid = _computer.PlayUntilKilled(session =>
        {
            BuyTheSaleAnHourLater(session);
            // From here on requests to the server hang until they are aborted, so the payment is
            // made but its order stays open. Set any earlier, it would also hold up the requests
            // on the way to the sale.
            session.Server.Interceptor = (context, _) => Task.Delay(Timeout.Infinite, context.Aborted);
            session.Game.Click("PopupSimulatedPayment(Clone)/Ok");
            session.Game.RunUntil(() => session.OpenOrders.Count == 1);
            // Taken after the payment but before any delivery, so these counts are the base to
            // which the pack is added once.
            Console.WriteLine(Counts(SaleItems));
            // Keeps the session from ending by itself, so that only the kill ends it.
            Thread.Sleep(Timeout.Infinite);
        })[0];

        var given = _computer.Play(session => ExpectTheSaleGivenAndGone(session, hours: 2));
        Assert.Equal(Added(paid, SaleItems), given);
        // A third run must show the same counts; a pack delivered again would raise them.
        Assert.Equal(given, _computer.Play(session => ExpectTheSaleGivenAndGone(session, hours: 3)));
    }

    [Fact]
    public void ASaleGivenAndKilledAsItsDeliveryIsToldIsNotGivenAgainAndIsNoLongerSold()
    {
        var killed = _computer.PlayUntilKilled(
            session =>
            {
                BuyTheSaleAnHourLater(session);
                // Written before the payment, as the goods are already given when the kill comes.
                // It is the first of the two lines awaited.
                Console.WriteLine(Counts(SaleItems));
                session.KillAsADeliveryIsTold(() => "telling");
                session.Game.Click("PopupSimulatedPayment(Clone)/Ok");
                session.Game.RunFor(30);
                // If the kill does not happen, this becomes the second line and the comparison
                // with "telling" fails, instead of the test waiting for a line that never comes.
                Console.WriteLine("not killed");
            },
            afterLines: 2);

        Assert.Equal("telling", killed[1]);
        var given = _computer.Play(session => ExpectTheSaleGivenAndGone(session, hours: 2));
        Assert.Equal(Added(killed[0], SaleItems), given);
        Assert.Equal(given, _computer.Play(session => ExpectTheSaleGivenAndGone(session, hours: 3)));
    }

    [Fact]
    public void TheBankEndsAtTheNextArrivalAtHomeAtOnceInALevelKeepsItsRecordAndComesBackUnderANewIdWhenDue() => _computer.Play(session =>
    {
        StartHoursLater(session, 1);
        DismissIntroductions(session);
        var bank = ActivityManager.Instance.GetActivity<BankActivity>()!;
        session.Game.Host.Time.Skip(Week);
        session.Game.RunFor(3);
        // While the player stays at home the bank is expired but not yet closed, and its icon
        // remains. Only coming back from a level closes it.
        Assert.Equal((true, false, ActivityState.WaitComplete), (bank.IsExpired, bank.IsClose, bank.MUserData.State));
        Assert.Contains(BankId, RightColumn(session));

        WinALevel(session);
        Assert.Equal((1, 1), (UserDataReader.activity_get(BankId)!.isClose, UserDataReader.activity_get(BankId)!.isExpired));
        Assert.Null(ActivityManager.Instance.ActivityById(BankId));
        Assert.DoesNotContain(BankId, RightColumn(session));

        // Two weeks and an hour after the first visit began, the bank's second window, from day 14
        // to 21, has opened.
        session.Game.Host.Time.Skip(Week);
        WinALevel(session);
        var next = Assert.IsType<BankActivity>(ActivityManager.Instance.ActivityById(NextBankId));
        Assert.Equal(ActivityState.Open, next.MUserData.State);

        session.StartLevel(Level);
        // Goes past day 21 with the level still open, so the closing checked below cannot come
        // from an arrival at home.
        session.Game.Host.Time.Skip(Week);
        session.Game.RunFor(3);
        Assert.Equal((1, 1), (UserDataReader.activity_get(NextBankId)!.isClose, UserDataReader.activity_get(NextBankId)!.isExpired));
        Assert.False(next.IsAlive);
    });

    private static void BecomeAPlayerOfLevelSix(Session session)
    {
        session.Game.EnterGame();
        StartSteps.PassTheLastHomeLessons();
        StartSteps.PassTheGuidedStories();
        Info.levelInfo.level = Level;
        // Puts the last sign-in 60 days ahead, beyond the three weeks that a scenario skips, so
        // that the daily reward does not come between the popups.
        Info.signInfo.lastSignInDayEnd = TimeUtil.GetUTCTimestamp(TimeUtil.GetDayEnd(TimeUtil.Now)) + (60 * 86400);
        Earn(0);
    }

    private static void ExpectTheSaleGivenAndGone(Session session, int hours)
    {
        StartHoursLater(session, hours);
        // No open orders means that the delivery has been settled; counting sooner could miss the
        // goods.
        session.Game.RunUntil(() => session.OpenOrders.Count == 0);
        var sale = ActivityManager.Instance.ActivityById(SaleId);
        // The first value tells a sale that is missing from one that is there but not closed.
        Assert.Equal((true, true), (sale is not null, sale?.IsClose));
        Assert.DoesNotContain(SaleId, RightColumn(session));
        Assert.Null(Popups.Instance.topPopup?.GetComponent<PopupActivityLimitedTimeSale>());
        // Written without a line end, because the output is compared as it stands with the string
        // from Added.
        Console.Write(Counts(SaleItems));
    }

    /// <summary>Every run of the game starts its clock at the same moment, so a later run moves it on first, as a later visit would.</summary>
    private static void StartHoursLater(Session session, int hours)
    {
        // The skip comes before entering, so the game starts at the later time. The hours count
        // from the common start and not from the last run, so successive runs need growing
        // numbers: 1, 2, 3.
        session.Game.Host.Time.Skip(TimeSpan.FromHours(hours));
        session.Game.EnterGame();
    }

    /// <summary>Closes the six introductions, which open at home by themselves one after another.</summary>
    private static void DismissIntroductions(Session session)
    {
        // The names stand in the order in which the popups open, since the loop below waits for
        // one before it goes on to the next.
        DismissIntroductions(session, "PopUpHandPartyAct", "PopupActivityDraw", "PopupActivityBank", "PopupOvelaGifts",
            "PopupActivityLimitedTimeSale", "PopupActivityDiscounts");
        session.Game.RunUntil(() => !Popups.Instance.HasPopup);
        session.Game.RunFor(2);
    }

    /// <summary>
    /// A call without names goes to the overload above, as C# prefers a method that needs no params
    /// array; that one passes the names and so does not call itself.
    /// </summary>
    private static void DismissIntroductions(Session session, params string[] popups)
    {
        foreach (var popup in popups)
        {
            session.Game.RunUntil(() => session.Game.World.Find($"{popup}(Clone)") is not null);
            session.Game.RunFor(1.5f);
            session.Game.Click($"{popup}(Clone)/Close");
        }
    }

    private static void WinALevel(Session session)
    {
        session.StartLevel(Level);
        session.Win(movesLeft: 0);
        var screen = session.Game.World.FindComponent<UILevelComplete>()!;
        session.Game.RunUntil(() =>
        {
            screen.IfAlive()?.OnClick();
            return GameSceneManager.Instance.curSceneType == SceneType.Home;
        });
        session.WaitForHome();
        // What opens at home differs with the time skipped, so whatever is on top is closed
        // without asking for its name, and the game runs on to let a following popup appear.
        while (Popups.Instance.topPopup is { } popup)
        {
            popup.Close();
            session.Game.RunFor(2);
        }
    }

    /// <summary>The bank's badge among those of the level-complete screen: the one that counts coins in.</summary>
    private static ActivityCollect? BankBadge(Session session) => session.Game.World.ActiveObjects()
        .SelectMany(o => o.Components).OfType<ActivityCollect>().FirstOrDefault(badge => badge.title.Content.StartsWith('+'));

    /// <summary>The ids of the right column's icons, top to bottom.</summary>
    private static List<int> RightColumn(Session session) =>
    [
        .. from item in ContainerWidget.RightData.icons
           where item.icon.IfAlive() is not null
           orderby item.icon!.Transform.SiblingIndex
           select item.id,
    ];

    /// <summary>The counts with the pack's amounts added, item by item.</summary>
    private static string Added(string counts, string pack) => string.Join(' ', counts.Split(' ').Zip(pack.Split(' '), (had, add) =>
    {
        // Pairs the entries by position and takes the id from the counts: "104x3" and "104x2" give
        // "104x5". Both lists must name the same items in the same order.
        var (item, count) = (had.Split('x')[0], int.Parse(had.Split('x')[1], CultureInfo.InvariantCulture));
        return $"{item}x{count + int.Parse(add.Split('x')[1], CultureInfo.InvariantCulture)}";
    }));

    /// <summary>How many of each of the listed items the player has, in the same form.</summary>
    private static string Counts(string items) => string.Join(' ', items.Split(' ').Select(item =>
    {
        // Only the id is used and the listed amount ignored, so the result keeps the pack's order,
        // as Added needs.
        var id = int.Parse(item.Split('x')[0], CultureInfo.InvariantCulture);
        return $"{id}x{UserDataReader.package_get_cnt(id)}";
    }));
}
