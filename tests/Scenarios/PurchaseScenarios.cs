/*
 * Buys packs and items through the shop's own buttons, and checks that a payment gives its coins
 * once, whatever interrupts it. An order stays open on the server until its delivery is told, so
 * OpenOrders shows what is paid for but not settled. The tests stop a purchase at different points
 * by cancelling, killing the game, silencing the server or damaging its database, then start again
 * on the same computer and look at the purse. OrderFirstPack brings a session up to the payment
 * question, and ExpectOnePack is the usual check of the next start.
 */
using Kestal.Analytics;
using Kestal.Shop;
using static Kestal.Tests.Scenarios.AccountSteps;
using static Kestal.Tests.Scenarios.ShopSteps;

namespace Kestal.Tests.Scenarios;

public sealed class PurchaseScenarios : IDisposable
{
    /// <summary>
    /// The coins of a new player. The literals "2,000" and "3,000" below are this sum and this sum
    /// plus the first pack's 1000, so they must change along with it.
    /// </summary>
    private const int StartCoins = 2000;

    private readonly Installation _computer = new();

    public void Dispose() => _computer.Dispose();

    [Fact]
    public void ABoughtPacksCoinsFlyToTheCounterWhichCountsThemAsTheyLand()
    {
        _computer.Play(session =>
        {
            session.ArriveAtCounters();
            session.DoubleClick(CoinCounter);
            session.WaitForPopup<PopupShop>();
            session.Game.Click(FirstPack);
            session.WaitForPopup<PopupSimulatedPayment>();
            session.Game.Click("PopupSimulatedPayment(Clone)/Ok");
            session.WaitForPopup<PopupPurchaseResult>();
            session.Game.Click("PopupPurchaseResult(Clone)/Ok");
            // A moment after the dismissal the purse already holds 3000 while the counter still
            // shows 2,000. The counter follows the flying coins, so the purse is the value to
            // trust for what was given.
            session.Game.RunFor(0.3f);
            Assert.Equal(("2,000", StartCoins + FirstPackCoins), (ShownCoins, Purse.cash));
            Assert.NotNull(session.Game.World.FindComponent<DailyAwardItem>());

            session.Game.RunFor(1.5f);
            Assert.Equal("3,000", ShownCoins);
        });
    }

    [Fact]
    public void ABoughtPackIsGivenOnceAndACancelledOneNotAtAll()
    {
        _computer.Play(session =>
        {
            session.ArriveAtCounters();
            List<BiParam> reports = [];
            // Listening begins before the cancelled purchase, so the single charge report expected
            // at the end also proves that the cancelled one reported none.
            BiMgr.Reported += reports.Add;
            session.DoubleClick(CoinCounter);
            session.WaitForPopup<PopupShop>();
            // GetComponent gives null for objects that are no shop cell, and OfType drops those
            // nulls.
            var cells = session.Game.World.ActiveObjects().Select(each => each.GetComponent<UiShopGood>()).OfType<UiShopGood>();
            Assert.Equal(
                ["1,000 $0.99", "5,500 $4.99", "12,000 $9.99", "25,000 $19.99", "65,000 $49.99", "140,000 $99.99"],
                cells.Select(cell => $"{cell.titleText.Content} {cell.btnText.Content}"));

            session.DoubleClick(FirstPack);
            Assert.Equal("Purchase failed", session.AnswerPayment("Cancel"));
            Assert.Equal(StartCoins, Purse.cash);

            // The gap lets the game run for 0.2 seconds between the clicks, so the second one
            // meets a later state of the purchase than the immediate double click above.
            session.DoubleClick(FirstPack, gapSeconds: 0.2f);
            Assert.Equal("Thank you!", session.AnswerPayment("Ok"));
            // The result can be dismissed before the server has been told of the delivery, so the
            // test waits for the order to close before it looks at what remains.
            session.Game.RunUntil(() => session.OpenOrders.Count == 0);
            Assert.False(Popups.Instance.HasPopup);
            Assert.Equal("3,000", ShownCoins);
            Assert.Single(reports.OfType<ChargeFlowInfo>());
            Assert.Equal("handful", Assert.Single(reports.OfType<ItemFlowInfo>()).SubReason);
        });

        _computer.Play(ExpectOnePack);
    }

    [Fact]
    public void APackPaidForBeforeAKillIsDeliveredAtTheNextStartOnce()
    {
        var saved = _computer.PlayUntilKilled(session =>
        {
            OrderFirstPack(session);
            // Set before the payment is confirmed: requests are held until they are aborted and
            // don't reach the server's handler. The order is recorded, yet the game gets no answer
            // and gives no coins, which is the state that the kill must leave behind.
            session.Server.Interceptor = (context, _) => Task.Delay(Timeout.Infinite, context.Aborted);
            session.Game.Click("PopupSimulatedPayment(Clone)/Ok");
            session.Game.RunUntil(() => session.OpenOrders.Count == 1);
            Assert.Equal(StartCoins, Purse.cash);
            Console.WriteLine("paid");
            Thread.Sleep(Timeout.Infinite);
        });

        // The first start delivers the waiting order, and the second shows that it isn't delivered
        // again: the purse stays at 3000 both times.
        _computer.Play(ExpectOnePack);
        _computer.Play(ExpectOnePack);
    }

    [Fact]
    public void APackGivenAndKilledAsItsDeliveryIsToldIsNotGivenAgainAndTheServerIsToldAtTheNextStart()
    {
        var saved = _computer.PlayUntilKilled(session =>
        {
            OrderFirstPack(session);
            // Reads the record from disk at the moment when the delivery is told. It must already
            // hold the 3000 coins, because a kill after the server was told but before the save
            // would lose the pack.
            session.KillAsADeliveryIsTold(() => $"saved {new RecordFile(GameConfig.UserConfigPath).Load()?.packageInfo.cash}");
            session.Game.Click("PopupSimulatedPayment(Clone)/Ok");
            session.Game.RunFor(30);
            // Reached if no kill comes within the 30 seconds; the missing "saved" line then fails
            // the check of the first line below.
            Console.WriteLine("not killed");
        });

        Assert.Equal($"saved {StartCoins + FirstPackCoins}", saved[0]);
        _computer.Play(ExpectOnePack);
        _computer.Play(ExpectOnePack);
    }

    [Fact]
    public void AnOrderThatCannotBeCheckedFailsAndWaitsForTheNextStartBehindOrdersOfUnknownProducts()
    {
        _computer.Play(session =>
        {
            OrderFirstPack(session);
            // Both payments are recorded before the pack is confirmed, so they stand ahead of its
            // order in the list. Neither is delivered, and the pack behind them must not be held
            // up by that.
            session.Server.Orders.RecordPayment(Info.userId, "coins");
            session.Server.Orders.RecordPayment(Info.userId, "99");
            session.SetServerDown(true);
            Assert.Equal("Purchase failed", session.AnswerPayment("Ok"));
            Assert.Equal(StartCoins, Purse.cash);
        });

        _computer.Play(session =>
        {
            session.ArriveAtCounters();
            // Three orders are open at this start. The count falls to 2 when the first pack is
            // delivered, and the two unknown products stay.
            session.Game.RunUntil(() => session.OpenOrders.Count == 2);
            Assert.Equal(["coins", "99"], session.OpenOrders.Select(order => order.ProductId));
            Assert.Equal(StartCoins + FirstPackCoins, Purse.cash);
        });
    }

    [Fact]
    public void AnEmptyPackIsRefusedBeforePaymentAndAShortStoreIdSells() => _computer.Play(session =>
    {
        session.ArriveAtCounters();
        var packs = DataManager.Instance.dataPurchases.datas;
        // The refusal comes before the payment question, so no order may exist afterwards.
        OpenShopWith("""{"id":1,"pku":"1","pkg_id":99}""");
        session.DismissMessage("k.ui_PopupShop_Unavailable");
        Assert.Empty(session.OpenOrders);
        session.Game.Click("PopupShop(Clone)/Close");
        session.Game.RunFor(1);

        // The package's first row has another id than the package.
        DataManager.Instance.dataPackages.PackageItemIn(1007)!.Add(new(KJSON.Deserialize("""{"item_id":101,"count":7}""")!));
        // The package now holds its own glove and the added row of 7 coins. The cell shows 7, and
        // the purchase gives both: 2000 + 7 coins and one glove.
        OpenShopWith("""{"id":1,"pku":"1","pkg_id":1007}""");
        Assert.Equal("7", session.Game.World.FindComponent<UiShopGood>()!.titleText.Content);
        Assert.Equal("Thank you!", session.AnswerPayment("Ok"));
        Assert.Equal((StartCoins + 7, 1), (Purse.cash, UserDataReader.package_get_cnt(ZentiItems.PropGlove)));

        void OpenShopWith(string pack)
        {
            // The table entry is replaced before the shop opens, so that the shop shows the
            // changed pack as its first cell.
            packs[0] = new DataPurchase(KJSON.Deserialize(pack)!);
            PopupUtils.Shop();
            session.WaitForPopup<PopupShop>();
            session.Game.Click(FirstPack);
        }
    });

    [Fact]
    public void AnItemOneCoinTooDearLeadsThroughTheShopAndIsBoughtOnce() => _computer.Play(session =>
    {
        const string Buy = "PopupBuyItem(Clone)/Buy";
        List<string> answers = [];
        session.ArriveAtCounters();
        // One coin short of the price of 900. With the pack's 1000 coins the purse reaches 1899,
        // and the item leaves 999, the figure checked at the end.
        Purse.cash = 899;

        OfferAndBuy();
        session.WaitForPopup<PopupShop>();
        session.DoubleClick("PopupShop(Clone)/Close");
        session.Game.RunFor(1);
        // The shop's close button was clicked twice, yet the buyer's closing callback must have
        // run once.
        Assert.Equal(["closed"], answers);

        OfferAndBuy();
        session.WaitForPopup<PopupShop>();
        session.Game.Click(FirstPack);
        session.AnswerPayment("Ok");
        // After the payment the offer comes back by itself under its old title, so the player can
        // buy without asking again.
        Assert.Equal("Special", session.WaitForPopup<PopupBuyItem>().title.Content);
        session.DoubleClick(Buy);
        session.Game.RunFor(3);

        Assert.Equal(["closed", "bought"], answers);
        Assert.Equal(("999", 3), (ShownCoins, UserDataReader.package_get_bomb_cnt(MatchBringType.Bomb_Hor)));
        Assert.False(Popups.Instance.HasPopup);

        void OfferAndBuy()
        {
            PopupUtils.PopupBuyItem(1001, "Special", hardMode: false, () => answers.Add("bought"), () => answers.Add("closed"));
            session.WaitForPopup<PopupBuyItem>();
            session.DoubleClick(Buy);
        }
    });

    [Fact]
    public void WithTheServersDatabaseDamagedAPackIsBoughtAndTheDevicesRecordBecomesTheAccountsCopy()
    {
        _computer.Play(session =>
        {
            session.Game.EnterGame();
            Info.levelInfo.level = 6;
            Earn(5);
            session.WaitForUploads();
        });
        // Written between two sessions, so the next one starts its server on a file that is no
        // database.
        File.WriteAllText(_computer.PathOf("Services/server.db"), "These are not the pages of a database.");

        _computer.Play(session =>
        {
            OrderFirstPack(session);
            session.DoubleClick("PopupSimulatedPayment(Clone)/Ok");
            Assert.Equal("Thank you!", session.WaitForPopup<PopupPurchaseResult>().title.text);
            session.Game.RunUntil(() => session.OpenOrders.Count == 0);
            session.WaitForUploads();
            var copy = session.ServerCopy;
            // The level and the 5 coins date from before the damage, so the server can have them
            // again only from the device's record: 2000 + 5 + 1000 = 3005 coins at level 6.
            Assert.Equal((6, StartCoins + 5 + FirstPackCoins), (copy?.levelInfo.level, copy?.packageInfo.cash));
        });
        Assert.Equal(
            "These are not the pages of a database.", File.ReadAllText(_computer.PathOf("Services/server.db.damaged-1")));
    }

    /// <summary>
    /// Leaves the payment question open and unanswered, so the caller can still arrange the
    /// server's behaviour before confirming.
    /// </summary>
    private static void OrderFirstPack(Session session)
    {
        session.ArriveAtCounters();
        session.Game.Click(CoinCounter);
        session.WaitForPopup<PopupShop>();
        session.Game.Click(FirstPack);
        session.WaitForPopup<PopupSimulatedPayment>();
    }

    /// <summary>
    /// Waits for open orders to be delivered before it looks, so it suits a start with a pending
    /// order as well as one without. It expects a player who has earned nothing else: a pack given
    /// twice would show 4,000.
    /// </summary>
    private static void ExpectOnePack(Session session)
    {
        session.ArriveAtCounters();
        session.Game.RunUntil(() => session.OpenOrders.Count == 0);
        Assert.Equal((StartCoins + FirstPackCoins, "3,000"), (Purse.cash, ShownCoins));
    }
}
