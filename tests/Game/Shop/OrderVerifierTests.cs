using System.Collections.Concurrent;
using System.Globalization;
using Kestal.LocalServices;
using Kestal.Shop;
using Kestal.Tests.Player;

namespace Kestal.Tests.Shop;

public sealed class OrderVerifierTests : PlayerStage
{
    /// <summary>The purchase row whose package is 1000 coins.</summary>
    private const string ThousandCoins = "1";

    private readonly OrderVerifier _orders = new();
    /// <summary>
    /// A new id for each test keeps its orders apart from those that other tests leave on the
    /// shared server.
    /// </summary>
    private readonly string _user = Guid.NewGuid().ToString("N");

    /// <summary>The step of each order message that reached the server.</summary>
    private readonly ConcurrentQueue<int> _setups = [];

    [Theory]
    [InlineData("""{"code":0,"data":{"currentSetup":"1"}}""", StoreRequestResultType.Success)]
    [InlineData("""{"code":0,"data":{"currentSetup":1}}""", StoreRequestResultType.Success)]
    [InlineData("""{"code":0,"data":{"currentSetup":"2"}}""", StoreRequestResultType.Failed)]
    [InlineData("""{"code":0}""", StoreRequestResultType.Failed)]
    [InlineData("""{"code":7,"data":{"currentSetup":"1"}}""", StoreRequestResultType.Failed)]
    public void OnlyAConfirmedOrderSucceedsAndIsReportedAsDelivered(string reply, StoreRequestResultType expected)
    {
        using var server = ServerThatAnswers(reply);
        List<StoreRequestResult> results = [];

        _orders.Verify("a", "1", results.Add);
        TestGame.RunFor(1);

        Assert.Equal([new StoreRequestResult(expected, "a", "1")], results);
        // Delivery is reported only after a confirmation. A refused or incomplete reply must stop
        // after step 1, and with it the order stays open.
        Assert.Equal(expected == StoreRequestResultType.Success ? [1, 2] : [1], _setups);
    }

    [Fact]
    public void EachOrderIsGivenOnceThoughTheServerWouldConfirmItAgain()
    {
        // This same reply answers each request, so the server keeps offering all three orders,
        // including "fresh", which Verify is already handling.
        using var server = ServerThatAnswers("""
            {"code":0,"data":{"currentSetup":"1","order_list":[
                {"order_id":"fresh","product_id":"6"}, {"order_id":"a","product_id":"1"}, {"order_id":"b","product_id":1}]}}
            """);
        var before = Package.cash;

        _orders.Verify("fresh", "6", callback: null);
        _orders.GetLossOrder();
        _orders.GetLossOrder();
        TestGame.RunFor(1);

        // Orders "a" and "b" bring 1000 coins each, once, although the lost orders are asked for
        // twice. "fresh" must add no coins through the list.
        Assert.Equal(before + 2 * 1000, Package.cash);
        // Three orders make three messages of each step. They are sorted because the requests
        // overlap and may arrive in any order.
        Assert.Equal([1, 1, 1, 2, 2, 2], _setups.Order());
    }

    [Fact]
    public void TheSaveThatGivesALostOrdersGoodsMarksItAndTheMarkIsSettledOnceTheServerHearsOfIt()
    {
        var order = PaidOrder();
        var before = Package.cash;
        List<(int Cash, bool IsMarked)> saved = [];
        // Reads the file back at each save, so cash and mark come from the same written record. A
        // file that cannot be loaded yields zero and false, which fails the check below.
        void Read() => saved.Add(Saved() is { } info ? (info.packageInfo.cash, info.paidOrderInfo.IsGiven(order)) : default);
        Manager.Saved += Read;
        try
        {
            using var server = PassingOn();
            _orders.GetLossOrder();
            TestGame.RunUntil(() => !IsOpen(order));
            // The server closes the order before the game has handled its reply; this leaves time
            // to save the settled mark.
            TestGame.RunFor(1);
        }
        finally
        {
            Manager.Saved -= Read;
        }

        Assert.NotEmpty(saved);
        // No save may hold the coins without the mark, or a kill right after it would lead to a
        // second gift.
        Assert.All(saved, save => Assert.Equal((before + 1000, true), save));
        Assert.Equal([1, 2], _setups);
        Assert.Equal([new GivenOrder(order, settled: true)], Saved()!.paidOrderInfo.Orders);
    }

    /// <summary>
    /// The record as a run left it that was killed after the save that gave an order and before the server heard of it: the
    /// next start gives nothing, and tells the server again, through failures, until it takes the delivery.
    /// </summary>
    [Fact]
    public void AnOrderGivenBeforeAKillIsNeverGivenAgainAndItsDeliveryIsToldUntilTheServerTakesIt()
    {
        var order = PaidOrder();
        UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Coin, 1000));
        Info.paidOrderInfo.MarkGiven(order);
        UserDataService.Save();
        // Loading the record again stands for the restart after the kill; the balance it returns
        // already includes the 1000 coins.
        var given = Manager.Init().packageInfo.cash;

        using (PassingOn(failedDeliveries: 2))
        {
            _orders.GetLossOrder();
            TestGame.RunUntil(() => !IsOpen(order), limitSeconds: 60);
            TestGame.RunFor(1);
        }

        // The outage is disposed by now, so these calls reach the plain server and add nothing to
        // _setups. A new verifier, a direct check and a lost-order check must all leave the
        // balance alone.
        new OrderVerifier().GetLossOrder();
        _orders.Verify(order, ThousandCoins, callback: null);
        _orders.LossOrderVerify(order, int.Parse(ThousandCoins, CultureInfo.InvariantCulture));
        TestGame.RunFor(1);

        Assert.Equal(given, Package.cash);
        Assert.Equal(given, Manager.Init().packageInfo.cash);
        // Two reports are dropped and the third is taken. There is no 1, because an order already
        // marked as given is not put up for confirmation again.
        Assert.Equal([2, 2, 2], _setups);
        Assert.Equal([new GivenOrder(order, settled: true)], Info.paidOrderInfo.Orders);
    }

    [Fact]
    public void TheRecordKeepsEveryUnsettledOrderAndOnlyTheLatestSettledOnes()
    {
        var orders = new PaidOrderInfo();
        var ids = Enumerable.Range(0, PaidOrderInfo.KeptSettled + 5).Select(id => id.ToString(CultureInfo.InvariantCulture)).ToList();
        foreach (var id in ids)
            orders.MarkGiven(id);
        // The first two stay unsettled. That leaves KeptSettled + 3 settled orders, three more
        // than are kept, so "2", "3" and "4" have to go.
        foreach (var id in ids.Skip(2))
            orders.Settle(id);

        var read = new PaidOrderInfo();
        // The checks run on a copy that went through the saved form, so they cover what a restart
        // would find.
        read.Deserialize(orders.Serialize());

        Assert.Equal(["0", "1"], read.Unsettled);
        Assert.Equal(ids.TakeLast(PaidOrderInfo.KeptSettled), read.Orders.Where(order => order.settled).Select(order => order.orderId));
        Assert.All(ids.Take(2).Concat(ids.TakeLast(PaidOrderInfo.KeptSettled)), id => Assert.True(read.IsGiven(id)));
    }

    private bool IsOpen(string order) => Server.Orders.UndeliveredOf(_user).Exists(open => open.Id == order);

    private static LocalServer Server => TestGame.Services.Server;

    private static UserInfo? Saved() => new RecordFile(GameConfig.UserConfigPath).Load();

    /// <summary>An order of a thousand coins that the player paid and the server holds open.</summary>
    private string PaidOrder()
    {
        Manager.RegisteredWith(AcctType.PlumcrestGuest, _user, "open");
        return Server.Orders.RecordPayment(_user, ThousandCoins).Id;
    }

    /// <summary>The real server, which notes the setup of each order message and drops the first reports of delivery.</summary>
    private ServerOutage PassingOn(int failedDeliveries = 0) => new(async (context, server) =>
    {
        if (Setup(context) is { } setup)
        {
            _setups.Enqueue(setup);
            // Only a delivery report uses up a failure, as the count is not touched for other
            // setups. From 2 it falls to 1 and 0, which are dropped, and then to -1, which passes.
            if (setup == 2 && Interlocked.Decrement(ref failedDeliveries) >= 0)
            {
                context.Abort();
                return;
            }
        }

        await server(context);
    });

    private static int? Setup(HttpExchange context)
    {
        using var request = new StreamReader(context.Request.Body, leaveOpen: true);
        var body = Json(request.ReadToEnd());
        // The real server reads the same body afterwards, so the stream is left open and set back
        // to its start. Without this it would find an empty request.
        context.Request.Body.Position = 0;
        return body.RequireDict("data").TryGet("setup", out var setup) ? setup.i : null;
    }

    /// <summary>
    /// The request goes no further than this, so the body can be used up, and the server's own
    /// orders stay as they are.
    /// </summary>
    private ServerOutage ServerThatAnswers(string reply) => new(async (context, _) =>
    {
        using var request = new StreamReader(context.Request.Body);
        if (Json(await request.ReadToEndAsync()).RequireDict("data").TryGet("setup", out var setup))
            _setups.Enqueue(setup.i);
        await context.Response.WriteAsync(reply);
    });
}
