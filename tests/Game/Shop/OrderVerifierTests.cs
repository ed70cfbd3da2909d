using System.Collections.Concurrent;
using Kestal.LocalServices;
using Kestal.Shop;
using Kestal.Tests.Player;

namespace Kestal.Tests.Shop;

public sealed class OrderVerifierTests : PlayerStage
{
    private readonly OrderVerifier _orders = new();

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
        Assert.Equal(expected == StoreRequestResultType.Success ? [1, 2] : [1], _setups);
    }

    [Fact]
    public void EachOrderIsGivenOnceThoughTheServerWouldConfirmItAgain()
    {
        using var server = ServerThatAnswers("""
            {"code":0,"data":{"currentSetup":"1","order_list":[
                {"order_id":"fresh","product_id":"6"}, {"order_id":"a","product_id":"1"}, {"order_id":"b","product_id":1}]}}
            """);
        var before = Package.cash;

        _orders.Verify("fresh", "6", callback: null);
        _orders.GetLossOrder();
        _orders.GetLossOrder();
        TestGame.RunFor(1);

        Assert.Equal(before + 2 * 1000, Package.cash);
        Assert.Equal([1, 1, 1, 2, 2, 2], _setups.Order());
    }

    private ServerOutage ServerThatAnswers(string reply) => new(async (context, _) =>
    {
        using var request = new StreamReader(context.Request.Body);
        if (Json(await request.ReadToEndAsync()).RequireDict("data").TryGet("setup", out var setup))
            _setups.Enqueue(setup.i);
        await context.Response.WriteAsync(reply);
    });
}
