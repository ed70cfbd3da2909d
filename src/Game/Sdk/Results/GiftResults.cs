namespace Kestal.Sdk;

/// <summary>The exchange of a campaign's gift.</summary>
public sealed class GiftExchangeResult : CallbackResult
{
    public ProcessBean? process { get; init; }
    public RewardsBean? rewards { get; init; }
}

/// <summary>The player's standing in a campaign.</summary>
public sealed class ProcessBean
{
    public string? process_id { get; init; }
    public bool isActive { get; init; }
    public ProgressBean? progress { get; init; }
    public int code { get; init; }
    public string? msg { get; init; }
}

/// <summary>How far a goal is met.</summary>
public sealed class ProgressBean
{
    public int current { get; init; }
    public int target { get; init; }
}

/// <summary>The contents of a gift.</summary>
public sealed class RewardsBean
{
    public List<ItemsBean>? items { get; init; }
}

/// <summary>One item of a gift.</summary>
public sealed class ItemsBean
{
    public string? id { get; init; }
    public int num { get; init; }
    public string? type { get; init; }
}
