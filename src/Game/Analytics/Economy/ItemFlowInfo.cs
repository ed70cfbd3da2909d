/*
 * Reports a change in the count of an item. Process first passes coins and stars on to BiMgr as a
 * MoneyFlowInfo, then builds an item_flow event for everything but coins. Kind sorts the item id
 * into the name and total which that event carries.
 */
namespace Kestal.Analytics;

/// <summary>Why items came or went.</summary>
public enum MainReason
{
    Reward,
    Activity,
    MakeCloth,
    UseBooster,
    BuyItem,
    UseCake,
    CakeRecover_Time,
    CakeRecover_Unlimited,
    Package,
    Mail,
    DailyReward,
    Tutorial,
}

/// <summary>A change of one of the player's items. Coins give a money event in its place, and stars give both.</summary>
public sealed record ItemFlowInfo(int ItemId, int Delta, MainReason Reason, object? SubReason = null) : FlowInfo(Delta)
{
    private const int FirstCloth = 1000;

    /// <summary>What the receiver expects as the total of an item that is not kept in stock.</summary>
    private const int NoStock = int.MinValue;

    /// <summary>
    /// Ids of 1000 and up are clothes. An id that matches no arm sends NoStock as it is, without
    /// Delta added.
    /// </summary>
    private (string Name, int Total) Kind => ItemId switch
    {
        >= FirstCloth => ("Cloth", InPackage),
        ZentiItems.PropBompStripe or ZentiItems.PropColorBall or ZentiItems.PropDoubleSqure => ("OutBooster", InPackage),
        ZentiItems.PropMagic or ZentiItems.PropGlove => ("InBooster", InPackage),
        ZentiItems.Energy => ("Cakes", After(Player.packageInfo.cake)),
        ZentiItems.InfinitEnergy => ("UnlimitedCakes", After(Player.packageInfo.limitlessEnergy)),
        _ => ("Undefined", NoStock),
    };

    /// <summary>
    /// With 5 in the package and a Delta of -2, the total is 5 if Changed is set and 3 if not.
    /// </summary>
    private int InPackage => After(UserDataReader.package_get_cnt(ItemId));

    private string Detail => BiUtil.TextOf(SubReason) ?? "";

    /// <summary>
    /// Two reasons carry over to money events. The others arrive there as Undefined, and only
    /// Detail still tells them apart.
    /// </summary>
    private ReasonType MoneyReason => Reason switch
    {
        MainReason.Reward => ReasonType.Reward,
        MainReason.Activity => ReasonType.Activity,
        _ => ReasonType.Undefined,
    };

    protected internal override BiEventModel? Process()
    {
        if (ItemId is ZentiItems.Coin or ZentiItems.Star)
        {
            var currency = ItemId == ZentiItems.Coin ? CoinType.Coin : CoinType.Feather;
            // Changed has to be handed on, or the money event would add Delta to a stock that
            // already includes it.
            BiMgr.Report(new MoneyFlowInfo(currency, Delta, MoneyReason, Detail) { Changed = Changed });
        }

        return ItemId == ZentiItems.Coin ? null : new("item_flow")
        {
            ["item_id"] = BiUtil.Digits(ItemId),
            ["action"] = Action,
            ["amount"] = Math.Abs(Delta),
            ["total_amount"] = Kind.Total,
            ["reason_id"] = $"{Reason}",
            ["item_type"] = Kind.Name,
            ["item_name"] = null,
            ["sub_reason_id"] = Detail,
            ["sub_item_type"] = null,
            ["reason_name"] = null,
            ["sub_reason_name"] = null,
        };
    }
}
