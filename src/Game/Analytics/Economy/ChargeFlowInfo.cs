/*
 * Turns a purchase into an event and adds it to the shared counters on the way, so processing one
 * record twice would count it twice.
 */
namespace Kestal.Analytics;

/// <summary>A verified purchase, with the price and currency of the SDK's product.</summary>
public sealed record ChargeFlowInfo(string ProductId, string OrderId, long Price, string? Currency) : BiParam
{
    private const long PricePerUnit = 10000;

    protected internal override BiEventModel Process()
    {
        // Adding half a unit first rounds to the nearest whole: 49900 gives 54900 / 10000 = 5. An
        // overflow throws before any counter changes.
        var amount = checked((int)((Price + (PricePerUnit / 2)) / PricePerUnit));
        Counters.TotalCharge += amount;
        Counters.PayTime++;
        return new("charge_flow")
        {
            ["growth_deepevent"] = "1",
            ["order_id"] = OrderId,
            ["currency"] = Currency,
            ["amount"] = amount,
            ["is_firstpay"] = (Counters.PayTime == 1).ToInt(),
            ["goods_id"] = ProductId,
            ["goods_price"] = amount,
            ["pay_time"] = Counters.PayTime,
        };
    }
}
