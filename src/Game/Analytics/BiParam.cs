using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>One report to the analytics.</summary>
public abstract record BiParam
{
    /// <summary>The player's record already holds the change that is reported.</summary>
    public bool Changed { get; init; }
}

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

/// <summary>The currencies: coins and stars.</summary>
public enum CoinType { Coin = 1, Feather = 3 }

/// <summary>Why money came or went.</summary>
public enum ReasonType { Undefined, PassLevel, Purchase, Reward, Activity, Continue, Booster, Cakes, TaskConsume }

/// <summary>Items gained or, with a negative amount, used.</summary>
public sealed record ItemFlowInfo(int ItemId, int Delta, MainReason Reason, object? SubReason = null) : BiParam;

/// <summary>Money gained or, with a negative amount, spent.</summary>
public sealed record MoneyFlowInfo(CoinType CType, int Delta, ReasonType MainReason, object? SubReason = null) : BiParam;

/// <summary>An attribute or favour awarded by a task.</summary>
public sealed record ExpFlowInfo(AwardConf Award, TaskType TaskType) : BiParam;

/// <summary>A milestone of the start.</summary>
public sealed record GuideFlowInfo(GuideFlowInfo.Guide Milestone) : BiParam
{
    public enum Guide { sdk_initialize_end = 1, sdk_login, cdn_request_end, hotfix_start, hotfix_end, entergame }
}

/// <summary>A new player has entered.</summary>
public sealed record CreateRoleSuccessInfo : BiParam;

/// <summary>A player has entered.</summary>
public sealed record RoleLoginSuccessInfo : BiParam;

/// <summary>A step of a lesson began or ended.</summary>
public sealed record TutorialFlowInfo(string Key, string SubKey, TutorialFlowInfo.FlowType Type) : BiParam
{
    public enum FlowType { Start = 1, End }
}
