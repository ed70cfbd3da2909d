/*
 * Builds a money_flow event from a signed Delta: the sign gives the action, the absolute value the
 * amount, and the package stock the total.
 */
namespace Kestal.Analytics;

/// <summary>The currencies: coins and stars.</summary>
public enum CoinType { Coin = 1, Feather = 3 }

/// <summary>Why money came or went.</summary>
public enum ReasonType { Undefined, PassLevel, Purchase, Reward, Activity, Continue, Booster, Cakes, TaskConsume }

/// <summary>A change of the player's coins or stars.</summary>
public sealed record MoneyFlowInfo(CoinType CType, int Delta, ReasonType MainReason, object? SubReason = null) : FlowInfo(Delta)
{
    /// <summary>
    /// A zero change returns null before a counter is touched. Otherwise pay_time sends the old
    /// count and then raises it: a counter at 4 sends 4 and is left at 5.
    /// </summary>
    protected internal override BiEventModel? Process() => Delta == 0 ? null : new("money_flow")
    {
        ["coin_type"] = $"{CType:D}",
        ["action"] = Action,
        ["amount"] = Math.Abs(Delta),
        ["total_amount"] = After(CType == CoinType.Coin ? Player.packageInfo.cash : Player.packageInfo.star),
        ["reason_id"] = $"{MainReason}",
        ["sub_reason_id"] = BiUtil.TextOf(SubReason),
        ["action_info"] = KJSONObject.CreateDict().Set("battle_id", Run.Match.BattleId).Set("dungeon_id", Run.Match.Level),
        ["pay_time"] = CType == CoinType.Coin ? Counters.Coin1ConsumeTime++ : Counters.Coin3ConsumeTime++,
    };
}
