/*
 * Checks the kinds of activity that sell or save: the bank, the sale, the discounts and, for the
 * icon column, the gifts. Each test serves entries with a detail, lets the registry open them, and
 * then drives them through wins, purchases, orders or the clock. Results are read from the
 * activity itself, from the saved user record, from the icon data of the right column and from the
 * events offered to the resolver. The record and the icon data outlive the activity object, so
 * closing has to update them too.
 */
using Kestal.Activities;
using Kestal.Screens;
using Kestal.Shop;

namespace Kestal.Tests.Activities;

public sealed class ActivityKindTests : ActivityStage
{
    [Fact]
    public void AWinFillsTheBankToItsLimitThenTheIconShakesBeforeThePopupOpensAndAFullBankTakesNoMore()
    {
        Serve((13, "SAVING_BOX", BankDetail(lockCoin: 50, limit: 100, times: 2)));
        Bank.OnUserOpened();
        var play = new PlayMatchInfo(7);
        // Leaves room for just one times the win's gold, while the bank takes it twofold. With a
        // win of 10, 90 + 20 would be 110, so the bank stops at 100 while LastAdded still says 20.
        Bank.MUserData.CoinGot = 100 - play.TotalGold;

        EventManager.ExecuteEvent(EventKeys.On_LEVEL_PASSED, play);

        Assert.Equal((play.TotalGold * 2, 100, true, true), (Bank.LastAdded, Bank.MUserData.CoinGot, Bank.MUserData.IsPending, Bank.MUserData.Notify));
        var badge = Assert.IsType<ActivityCollect>(Assert.Single(Registry.Borrow(ActivityScreen.LevelComplete, Manager.Group.Transform)));
        Assert.Equal($"+{play.TotalGold * 2}", badge.title.Content);
        Assert.Empty(Registry.Borrow(ActivityScreen.LevelStart, Manager.Group.Transform));
        Assert.Equal(("[act icon]", 6), Offered(new ActivityIconEventResolveProvider()));
        // The popup has to wait while the icon's event is pending, or it would open before the
        // shake.
        Assert.Null(new ActivityResolveProvider().GetEvent());

        // Stands in for the end of the shake, which this test doesn't play.
        Bank.MUserData.IsPending = false;
        Assert.Equal(("activity_103", 7), Offered(new ActivityResolveProvider()));
        Bank.MUserData.Notify = false;
        // The bank is full now, so this win may neither add coins nor raise either flag again.
        EventManager.ExecuteEvent(EventKeys.On_LEVEL_PASSED, play);
        Assert.Equal((100, false, false), (Bank.MUserData.CoinGot, Bank.MUserData.IsPending, Bank.MUserData.Notify));
    }

    [Fact]
    public void TheIntroductionsComeOneAfterAnotherAndAClosedActivityIsNeverOffered()
    {
        ServeAll();
        Assert.Equal([103, 107, 108], Registry.GetAllActivities().Select(activity => activity.Type));
        Assert.Equal(("activity_103", 9), Offered(new ActivityResolveProvider()));

        // An introduction is offered until its activity has been opened or completed, so each of
        // these calls lets the next one through.
        Bank.OnUserOpened();
        Assert.Equal(("activity_107", 9), Offered(new ActivityResolveProvider()));
        Sale.Complete();
        Assert.Equal(("activity_108", 9), Offered(new ActivityResolveProvider()));
        // Only the bank was opened and is still running; the sale was completed and the discounts
        // were never opened.
        Assert.Equal(Bank.Id, Assert.Single(ContainerWidget.RightData.icons).id);
    }

    /// <summary>The mail and one icon of each kind that takes the right-hand column: all at full size, apart, on the screen and clear of Play.</summary>
    [Fact]
    public void TheRightColumnHoldsTheMailAndEveryKindItTakesAtFullSizeClearOfPlay()
    {
        SDKManager.Instance.Init();
        ServeAll();
        Serve((14, KindDetails.Gifts, KJSONObject.CreateDict()));
        try
        {
            Bank.OnUserOpened();
            Sale.OnUserOpened();
            Discounts.OnUserOpened();
            var gifts = Registry.GetActivity<OvelaGiftsActivity>()!;
            gifts.OnUserOpened();
            MailManager.Instance.ShowIcon();
            Widgets.Instance.SetDefault();
            Settle();

            var column = World.Current.Find("Widget/Right")!.RequireComponent<ContainerWidget>().mainTransform;
            var icons = column.Children.Select(icon => icon.Box.ScreenRect()).ToList();
            var play = World.Current.Find("Widget/Level/Main/Play")!.Transform.Box.ScreenRect();
            // Both sides are sorted, since the test is about which icons are there and not about
            // their order.
            Assert.Equal(new[] { Bank.Id, Sale.Id, Discounts.Id, gifts.Id, MailManager.MainIconId }.Order(),
                ContainerWidget.RightData.icons.Select(item => item.id).Order());
            // A scale of 1 shows that the column didn't shrink to make its icons fit.
            Assert.Equal((ContainerWidget.RightData.icons.Count, 1f), (icons.Count, column.LocalScale.X));
            var screen = new Rect(Vector2.Zero, Display.Size);
            Assert.All(icons.Index(), pair =>
            {
                Assert.True(screen.Contains(pair.Item.Min) && screen.Contains(pair.Item.Max) && !pair.Item.Overlaps(play),
                    $"{pair.Item} is off the screen or on Play at {play}.");
                // Each icon is compared only with those after it, which covers every pair once and
                // keeps an icon from being compared with itself.
                Assert.DoesNotContain(icons.Skip(pair.Index + 1), other => other.Overlaps(pair.Item));
            });
        }
        finally
        {
            // The icon data is static, so a mail icon left behind would show up in the counts of
            // later tests.
            MailManager.HideIcon();
        }
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void TheBankCanBeBoughtFromItsLockUntilItExpires(int coins, bool canPay)
    {
        Serve((13, "SAVING_BOX", BankDetail()));
        Bank.MUserData.CoinGot = coins;
        Assert.Equal(canPay, Bank.CanPay);
        Bank.Expired();
        Assert.False(Bank.CanPay);
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(750, 1500, 0.5f)]
    [InlineData(2000, 1500, 1f)]
    public void TheBarFillsByTheCoinsOverTheLimitAndABankWithoutALimitShowsNone(int coins, int limit, float fill) =>
        Assert.Equal(fill, PopupActivityBank.FillOf(coins, limit));

    [Fact]
    public void TheSaleGivesItsItemsThenItsCoinsAndClosesForGood()
    {
        Serve((17, "SINGLE_PRODUCT_PROMOTION", SaleDetail()));
        Sale.OnUserOpened();
        var before = Counts(104, 105, 107, ZentiItems.Coin);

        Sale.OnUserPurchased(SaleKey, "order");

        // The added amounts stand in the order of the items passed to Counts: 2, 1 and 2 of the
        // three items, then 800 coins.
        Assert.Equal(before.Zip([2, 1, 2, 800], (count, added) => count + added), Counts(104, 105, 107, ZentiItems.Coin));
        Assert.Equal((ActivityState.Close, true), (Sale.State, Sale.IsClose));
        // The state is read from the saved record too, because a sale closed only in memory could
        // come back after a load.
        Assert.Equal(6, UserDataReader.activity_get(17)!.meta!.GetInt("state"));
        Assert.Empty(ContainerWidget.RightData.icons);
    }

    [Fact]
    public void TheDiscountsSecondPackLeavesTheFirstOnSaleWhichThenClosesTheActivity()
    {
        Serve((18, "DOUBLE_PRODUCTS_PROMOTION", DiscountsDetail()));
        var (first, second) = (Discounts.MConfig.PropList[0], Discounts.MConfig.PropList[1]);

        // The result tells whether the purchase closed the activity: false while the other pack is
        // still on sale, true once both are bought.
        Assert.False(Discounts.OnUserPurchased(SecondKey, "b", DiscountsActivity.SecondId));
        Assert.Equal((false, true, false), (Discounts.IsBought(first), Discounts.IsBought(second), Discounts.IsClose));
        Assert.Equal(4, UserDataReader.activity_get(18)!.meta!.GetInt("twostate"));

        Assert.True(Discounts.OnUserPurchased(FirstKey, "a", DiscountsActivity.FirstId));
        Assert.True(Discounts.IsClose);
    }

    [Theory]
    [InlineData("SINGLE_PRODUCT_PROMOTION", "coin_count", "many")]
    [InlineData("SINGLE_PRODUCT_PROMOTION", "rewardsList", null)]
    [InlineData("DOUBLE_PRODUCTS_PROMOTION", "second", null)]
    public void APackThatCouldNotBeGivenIsNeverSold(string type, string key, string? value)
    {
        var detail = type == "SINGLE_PRODUCT_PROMOTION" ? SaleDetail() : DiscountsDetail();
        // In the test data, null means that the key is missing altogether, not that it holds a
        // null value.
        if (value is null)
            detail.Remove(key);
        else
            detail.Set(key, value);

        Serve((30, type, detail));

        Assert.Empty(Registry.GetAllActivities());
        // The record stays although the opening failed, so the activity is known to the user data
        // but has no icon and can't be bought.
        Assert.NotNull(UserDataReader.activity_get(30));
        Assert.Empty(ContainerWidget.RightData.icons);
    }

    [Fact]
    public void AnItemThatIsNoNumberFailsTheOpeningToo()
    {
        // The item's key has to be a number, as it names the item to give; the opening must fail
        // here and not the purchase later.
        Serve((31, "SINGLE_PRODUCT_PROMOTION", Pack(SaleKey, "800", ("gloves", 1))));
        Assert.Empty(Registry.GetAllActivities());
    }

    [Fact]
    public void AnActivityThatTheServerDropsEndsAtTheNextCheckAndAwayFromHomeIsClosedAtOnceAndKeptAsEnded()
    {
        ServeAll();
        Bank.OnUserOpened();
        Sale.OnUserOpened();
        Drop();
        TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now + 4));
        TestGame.Tick();
        // The tick at four seconds still leaves all three running; the one at six ends them.
        Assert.Equal(3, Registry.GetAllActivities().Count(activity => !activity.IsExpired));

        TestGame.Host.Time.Set(DateTimeOffset.FromUnixTimeSeconds(Now + 6));
        TestGame.Tick();
        Assert.Empty(Registry.GetAllActivities());
        // Both flags have to be set in the saved records, which remain after the activities have
        // left the registry.
        Assert.Equal([13, 17, 18], UserDataReader.activity_get_all().Where(record => record is { isClose: 1, isExpired: 1 }).Select(record => record.id));
        Assert.Empty(ContainerWidget.RightData.icons);
    }

    [Fact]
    public void ALostOrderGoesToTheActivityThatSoldItAndOnlyWithoutOneGivesItsPackage()
    {
        const string Lost = """
            {"code":0,"data":{"currentSetup":"1","order_list":[
                {"order_id":"bank","product_id":"7"}, {"order_id":"sale","product_id":"8"}, {"order_id":"second","product_id":"10"}]}}
            """;
        ServeAll();
        // The bank pays out what it has saved, so the first order is worth these 500 coins; the
        // sale adds 800 and the second discount pack 1500.
        Bank.MUserData.CoinGot = 500;
        var (coins, gloves) = (UserDataReader.package_get_cnt(ZentiItems.Coin), UserDataReader.package_get_cnt(109));
        using (ServerOutage.Answering(Lost))
        {
            new OrderVerifier().GetLossOrder();
            TestGame.RunFor(1);
        }

        Assert.Equal(coins + 500 + 800 + 1500, UserDataReader.package_get_cnt(ZentiItems.Coin));
        Assert.Equal(gloves + 3600, UserDataReader.package_get_cnt(109));
        // The discounts stay open, because the lost order paid only for their second pack.
        Assert.Equal((true, true, false), (Bank.IsClose, Sale.IsClose, Discounts.IsClose));
        Assert.True(Discounts.IsBought(Discounts.MConfig.PropList[1]));

        // Takes a new starting count, since the three orders above have already been paid.
        coins = UserDataReader.package_get_cnt(ZentiItems.Coin);
        using (ServerOutage.Answering(Lost.Replace("bank", "bank again", StringComparison.Ordinal)))
        {
            // The bank is closed by now, so no activity can take this order and the product's own
            // package of 4000 coins is given. The order also has a new id, distinct from the one
            // already handled.
            new OrderVerifier().LossOrderVerify("bank again", BankActivity.PURCHASE_ID);
            TestGame.RunFor(1);
        }

        Assert.Equal(coins + 4000, UserDataReader.package_get_cnt(ZentiItems.Coin));
    }

    private static (string Name, int Priority) Offered(ResolveEventProvider provider) =>
        provider.GetEvent() is { } evt ? (evt.EvtName, evt.Priority) : ("none", -1);

    private static List<int> Counts(params int[] items) => [.. items.Select(UserDataReader.package_get_cnt)];
}
