namespace Kestal.Sdk;

/// <summary>The store's products and its spending rewards.</summary>
public sealed class HBRequestProductsModel
{
    public List<HBProductModel>? products { get; init; }
    public List<HBProductAccumulation>? accumulations { get; init; }
}

/// <summary>A product, with its price in ten-thousandths of its currency's unit and as the player reads it.</summary>
public sealed class HBProductModel
{
    public string? appid { get; init; }
    public string? productId { get; init; }
    public string? productName { get; init; }
    public long price { get; init; }
    public string? priceDesc { get; init; }
    public string? currencyType { get; init; }
    public int status { get; init; }
    public long createTime { get; init; }
    public long updateTime { get; init; }
    public int goodsType { get; init; }
    public string? extra { get; init; }
    public List<HBProductActivity>? activities { get; init; }
    public string? activityJSONStringForCreateOrder { get; init; }
}

/// <summary>A bonus that comes with a product for a while.</summary>
public sealed class HBProductActivity
{
    public long activityId { get; init; }
    public string? activityType { get; init; }
    public string? giftType { get; init; }
    public long startTime { get; init; }
    public long endTime { get; init; }
    public int version { get; init; }
    public bool active { get; init; }
    public int coinNumber { get; init; }
    public string? itemId { get; init; }
    public int itemNumber { get; init; }
    public string? desc { get; init; }
}

/// <summary>Rewards for the sum spent within a period.</summary>
public sealed class HBProductAccumulation
{
    public long currentSum { get; init; }
    public int version { get; init; }
    public string? giftType { get; init; }
    public long startTime { get; init; }
    public long endTime { get; init; }
    public long accId { get; init; }
    public List<HBProductAccumulationDetail>? details { get; init; }
    public string? desc { get; init; }
}

/// <summary>One step of such rewards.</summary>
public sealed class HBProductAccumulationDetail
{
    public int coinNumber { get; init; }
    public string? itemId { get; init; }
    public int itemNumber { get; init; }
    public int levelNumber { get; init; }
}
