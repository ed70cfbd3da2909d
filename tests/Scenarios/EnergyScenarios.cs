/*
 * Checks the cake counter, the energy popup and the purse while cakes return with time, are
 * bought, or cannot be paid for. Each scenario first empties the cakes, which also restarts the
 * recovery time, so skipped seconds count from that moment. The last one follows a run of home
 * events that is held up by a visit to the shop.
 */
using Kestal.Shop;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.ShopSteps;

namespace Kestal.Tests.Scenarios;

public sealed class EnergyScenarios : IDisposable
{
    private const string Refill = "PopUpEnergy(Clone)/Footer/Buy";

    private readonly Installation _computer = new();

    /// <summary>
    /// Without the widget this is a pair of nulls, so a comparison fails instead of throwing.
    /// </summary>
    private static (string Count, string Timer) Counter =>
        Widgets.Instance.Get<EnergyWidget>(WidgetType.W_Energy) is { } cakes ? (cakes.val.Content, cakes.timer.Content) : default;

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ACakeReturnsAfterTwentyMinutesAndUnlimitedEnergyShowsItsSign() => _computer.Play(session =>
    {
        session.ArriveAtCounters();
        Assert.Equal(("5", "Full"), Counter);
        EatAllCakes();
        // Twenty minutes are 1200 seconds: 1135 leave 65, shown as 01:05, and the later skip of 65
        // brings the first cake.
        Skip(1135);
        Assert.Equal(("0", "01:05"), Counter);

        session.DoubleClick(CakeCounter);
        var popup = session.WaitForPopup<PopupEnergy>();
        Assert.Equal(("Out of cakes", true), (popup.title.text, popup.buyButton.IsActive));
        Skip(65);
        Assert.Equal(("1", false), (popup.engergyLabel.Content, popup.buyButton.IsActive));

        UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.InfinitEnergy, 600));
        session.Game.Click("PopUpEnergy(Clone)/Close");
        session.Game.RunFor(1);
        Assert.Equal("∞", Counter.Count);
        Skip(600);
        Assert.Equal(("5", "Full"), Counter);

        void Skip(int seconds)
        {
            // Moving the clock changes nothing on screen by itself; the two steps after it let the
            // game take in the new time.
            session.Game.Host.Time.Skip(TimeSpan.FromSeconds(seconds));
            session.Game.RunFor(2 * GameDriver.Step);
        }
    });

    [Fact]
    public void ARefillTakesItsPriceOnceAndIsSaved()
    {
        _computer.Play(session =>
        {
            session.ArriveAtCounters();
            EatAllCakes();
            // Enough for two refills at 600, so a double click that paid twice would leave 0 and
            // not 600.
            Purse.cash = 1200;
            session.Game.Click(CakeCounter);
            session.WaitForPopup<PopupEnergy>();
            session.DoubleClick(Refill);
            session.Game.RunFor(3);
            Assert.Equal(("600", "5", false), (ShownCoins, Counter.Count, Popups.Instance.HasPopup));
        });

        _computer.Play(session =>
        {
            // The purse is read at the loader, before the game is entered, so the values come from
            // the save.
            session.Game.WaitForLoader();
            Assert.Equal((600, 5), (Purse.cash, Purse.cake));
        });
    }

    [Fact]
    public void HomeEventsGoOnOnceAfterAReminderThatLeadsToTheShop() => _computer.Play(session =>
    {
        var reminder = new CakeRemindEventProvider();
        var finishedRuns = 0;
        session.ArriveAtCounters();
        EatAllCakes();
        // One coin short of the price, which is what sends the request to the shop.
        Purse.cash = 599;
        // Empty cakes are not enough: the provider gives no event until changedToHome is set.
        Assert.Null(reminder.GetEvent());

        RemindAndAskForRefill();
        Assert.Equal((PopupShop.Key, 0), (Assert.Single(Popups.Instance.stack).popupKey, finishedRuns));
        session.Game.Click("PopupShop(Clone)/Close");
        session.Game.RunFor(1);
        Assert.Equal((false, 1), (Popups.Instance.HasPopup, finishedRuns));

        // A shop that is open already does not take the run over.
        PopupUtils.Shop();
        RemindAndAskForRefill();
        Assert.Equal((PopupShop.Key, 2), (Assert.Single(Popups.Instance.stack).popupKey, finishedRuns));

        void RemindAndAskForRefill()
        {
            reminder.changedToHome = true;
            // The callback counts finished runs: still 0 while the shop is open, 1 once it is
            // closed.
            new Resolver(reminder.GetEvent).StartResolve(_ => finishedRuns++);
            session.WaitForPopup<PopupEnergy>();
            session.DoubleClick(Refill);
            session.Game.RunFor(1);
        }
    });

    /// <summary>
    /// Both are set together; with an older recovery time the cakes could return sooner than the
    /// skips assume.
    /// </summary>
    private static void EatAllCakes() => (Purse.cake, Info.energyInfo.lastRecoverUTCTime) = (0, UserDataReader.Now);
}
