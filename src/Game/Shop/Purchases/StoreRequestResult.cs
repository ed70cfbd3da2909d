namespace Kestal.Shop;

public enum StoreRequestResultType
{
    None,
    Success,
    Failed,
    Cancel,
}

/// <summary>How a purchase ended. The ids are empty when no order was made.</summary>
public readonly record struct StoreRequestResult(StoreRequestResultType ResultType, string OrderId, string ProductId)
{
    public static StoreRequestResult NoOrder => new(StoreRequestResultType.Failed, "", "");
}
