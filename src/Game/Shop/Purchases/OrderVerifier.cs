using Kestal.Activities;
using Kestal.Net;

namespace Kestal.Shop;

/// <summary>
/// Has the server confirm paid orders, each once in a run. The server keeps an order open until it hears that the goods were
/// given, so one that a crash or an outage interrupted is delivered at the next start.
/// </summary>
public sealed class OrderVerifier
{
    private const string ConfirmedSetup = "1";

    private readonly HashSet<string> _checkedOrders = [];

    /// <summary>Checks an order that was just paid. On success the callback must give its goods.</summary>
    public void Verify(string orderId, string productId, Action<StoreRequestResult>? callback) => Check(
        orderId,
        giveGoods: () => callback?.Invoke(new(StoreRequestResultType.Success, orderId, productId)),
        refused: () =>
        {
            KLog.D("verify failed");
            callback?.Invoke(new(StoreRequestResultType.Failed, orderId, productId));
        });

    /// <summary>Delivers the orders that earlier runs left open.</summary>
    public void GetLossOrder() => ZentiServer.GetLossOrder(reply =>
    {
        if (!reply.IsSuccess)
        {
            KLog.D("Get Loss Order Fail");
            return;
        }

        foreach (var order in reply.Data?.GetItems("order_list").Where(order => order.isDict) ?? [])
            LossOrderVerify(order.GetString("order_id"), StringUtil.TryParseString(order.GetString("product_id")));
    });

    /// <summary>
    /// An order of a product that a running activity sells goes to that activity, which gives what it sold and stops selling
    /// it; any other gives its product's package.
    /// </summary>
    public void LossOrderVerify(string orderId, int productId)
    {
        var product = DataManager.Instance.dataPurchases.Get(productId);
        if (product?.Awards is not [_, ..] awards)
        {
            KLog.W("[Purchase] the order {0} stays open: its product {1} is unknown or empty", orderId, productId);
            return;
        }

        Check(orderId, GiveAwards, refused: () => KLog.D("verify loss order failed"));

        void GiveAwards()
        {
            if (ActivityManager.Instance.GetAllActivities().OfType<ILostOrderTaker>().FirstOrDefault(
                    activity => activity.TakesLostOrder(product)) is { } seller)
            {
                seller.DeliverLostOrder(product, orderId);
                return;
            }

            UserDataService.AddAward(awards);
            CashWidget.dataOwner.Refill();
        }
    }

    private void Check(string orderId, Action giveGoods, Action refused)
    {
        if (!_checkedOrders.Add(orderId))
        {
            refused();
            return;
        }

        ZentiServer.PayVerify(orderId, reply =>
        {
            if (!reply.IsSuccess || reply.Data?.GetString("currentSetup") != ConfirmedSetup)
            {
                refused();
                return;
            }

            KLog.D("verify success");
            giveGoods();
            ZentiServer.AwradCompelete(orderId, onDone: null);
        });
    }
}
