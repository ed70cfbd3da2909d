using Kestal.Activities;
using Kestal.Net;

namespace Kestal.Shop;

/// <summary>
/// Has the server confirm paid orders and gives each one's goods once. The server keeps an order open until it hears that
/// the goods were given, so one that a crash or an outage interrupted is listed again at the next start: the record marks
/// every order whose goods it holds, in the save that gives them, and the report that they were given is sent again until the
/// server has taken it.
/// </summary>
public sealed class OrderVerifier : IUpdate
{
    private const string ConfirmedSetup = "1";
    private const float FirstRetrySeconds = 2;
    private const float LongestRetrySeconds = 120;

    /// <summary>The orders checked in this run, so that two checks side by side give one once.</summary>
    private readonly HashSet<string> _checkedOrders = [];

    /// <summary>The orders whose report of delivery is on its way.</summary>
    private readonly HashSet<string> _reporting = [];

    private float _retryDelay;
    private float _secondsToRetry;
    private bool _isWaitingToRetry;

    private static PaidOrderInfo Given => UserDataReader.Info.paidOrderInfo;

    /// <summary>Checks an order that was just paid. On success the callback must give its goods.</summary>
    public void Verify(string orderId, string productId, Action<StoreRequestResult>? callback) => Check(
        orderId,
        giveGoods: () => callback?.Invoke(new(StoreRequestResultType.Success, orderId, productId)),
        refused: () =>
        {
            KLog.D("verify failed");
            callback?.Invoke(new(StoreRequestResultType.Failed, orderId, productId));
        });

    /// <summary>Reports again the deliveries that the server has not taken, and delivers the orders that earlier runs left open.</summary>
    public void GetLossOrder()
    {
        ReportUnsettled();
        ZentiServer.GetLossOrder(reply =>
        {
            if (!reply.IsSuccess)
            {
                KLog.D("Get Loss Order Fail");
                return;
            }

            foreach (var order in reply.Data?.GetItems("order_list").Where(order => order.isDict) ?? [])
                LossOrderVerify(order.GetString("order_id"), StringUtil.TryParseString(order.GetString("product_id")));
        });
    }

    /// <summary>
    /// An order of a product that a running activity sells goes to that activity, which gives what it sold and stops selling
    /// it; any other gives its product's package.
    /// </summary>
    public void LossOrderVerify(string orderId, int productId)
    {
        if (Given.IsGiven(orderId))
        {
            KLog.D("[Purchase] the order {0} was given already; the server is told again", orderId);
            Report(orderId);
            return;
        }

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

    public void DoUpdate(float deltaTime)
    {
        _secondsToRetry -= deltaTime;
        if (_secondsToRetry > 0)
            return;

        StopWaiting();
        ReportUnsettled();
    }

    private void Check(string orderId, Action giveGoods, Action refused)
    {
        if (Given.IsGiven(orderId) || !_checkedOrders.Add(orderId))
        {
            Report(orderId);
            refused();
            return;
        }

        ZentiServer.PayVerify(orderId, reply =>
        {
            if (!reply.IsSuccess || reply.Data?.GetString("currentSetup") != ConfirmedSetup || Given.IsGiven(orderId))
            {
                Report(orderId);
                refused();
                return;
            }

            KLog.D("verify success");
            try
            {
                UserInfoManager.Instance.SaveOnceAfter(() =>
                {
                    Given.MarkGiven(orderId);
                    giveGoods();
                });
            }
            finally
            {
                Report(orderId);
            }
        });
    }

    /// <summary>Tells the server that an order's goods were given, unless it has heard so or is being told.</summary>
    private void Report(string orderId)
    {
        if (!Given.IsUnsettled(orderId) || !_reporting.Add(orderId))
            return;

        ZentiServer.AwradCompelete(orderId, reply =>
        {
            _reporting.Remove(orderId);
            if (reply.IsHttpSuccess && reply.ec is SrvCode.Success or SrvCode.ERR_REPEATE)
            {
                _retryDelay = 0;
                Given.Settle(orderId);
                UserDataService.Save();
                return;
            }

            KLog.W("[Purchase] the server did not take the delivery of order {0} ({1}); it is told again", orderId, reply.ec);
            RetryLater();
        });
    }

    private void ReportUnsettled()
    {
        foreach (var orderId in Given.Unsettled.ToList())
            Report(orderId);
    }

    private void RetryLater()
    {
        if (_isWaitingToRetry)
            return;

        _isWaitingToRetry = true;
        _secondsToRetry = _retryDelay = Math.Clamp(_retryDelay * 2, FirstRetrySeconds, LongestRetrySeconds);
        Zenti.Instance.RegisterUpdate(this);
    }

    private void StopWaiting()
    {
        _isWaitingToRetry = false;
        Zenti.Instance.UnRegisterUpdate(this);
    }
}
