using Kestal.Shop;

namespace Kestal.Tests.Scenarios;

/// <summary>What scenarios do in the shops.</summary>
public static class ShopSteps
{
    public const string CoinCounter = "Widget/Cash/Main/Pill";
    public const string CakeCounter = "Widget/Energy/Main/Pill";
    public const string FirstPack = "UiShopGood(Clone)/Buy";
    public const int FirstPackCoins = 1000;

    public static PackageInfo Purse => UserDataReader.Info.packageInfo;
    public static string ShownCoins => Widgets.Instance.Get<CashWidget>(WidgetType.W_Cash)!.val.Content;

    extension(Session session)
    {
        public List<LocalServices.Order> OpenOrders => session.Server.Orders.UndeliveredOf(UserDataReader.Info.userId);

        /// <summary>Waits for the daily reward that opens at home by itself, claims its day and answers what it gave.</summary>
        public int ClaimTheDailyReward()
        {
            var reward = session.WaitForPopup<PopupDailyReward>();
            session.Game.RunUntil(() => reward.TakesClaim);
            var before = Purse.cash;
            session.Game.Click("PopupDailyReward(Clone)/Claim");
            session.Game.RunUntil(() => !reward.IsAlive);
            session.WaitForHome();
            return Purse.cash - before;
        }

        /// <summary>Enters the game and waits until the counters answer clicks.</summary>
        public void ArriveAtCounters()
        {
            session.Game.EnterGame();
            session.Game.RunUntil(() => Widgets.Instance.Get<BaseWidget>(WidgetType.W_Cash) is { TakesClicks: true });
        }

        /// <summary>Clicks twice on one spot, whatever is there the second time.</summary>
        public void DoubleClick(string path, float gapSeconds = 0)
        {
            session.Game.Click(path);
            session.Game.RunFor(gapSeconds);
            session.Game.Pointer.Click(Input.PointerPosition);
        }

        /// <summary>Answers the store's question and dismisses the result, whose title it returns.</summary>
        public string AnswerPayment(string button)
        {
            session.WaitForPopup<PopupSimulatedPayment>();
            session.DoubleClick($"PopupSimulatedPayment(Clone)/{button}");
            var title = session.WaitForPopup<PopupPurchaseResult>().title.text;
            session.DoubleClick("PopupPurchaseResult(Clone)/Ok");
            session.Game.RunFor(1);
            return title;
        }
    }
}
