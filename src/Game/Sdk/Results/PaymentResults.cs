namespace Kestal.Sdk;

/// <summary>The codes of a payment's result.</summary>
public enum PayBuyProductError
{
    Success = 0,
    Unknown = 1,
    IOSPayCancel = 2,
    IOSPayError = 3,
    PayProcessing = 101,
    ParamError = 201,
    PayError = 203,
    QueryOrderFailed = 204,
    UploadTokenFailed = 205,
    Cancel = 206,
    ConsumeProductFailed = 207,
    UnFinishedOrder = 208,
}

/// <summary>A payment; its code is a <see cref="PayBuyProductError"/>.</summary>
public sealed class PayBuyProductResult : CallbackResult
{
    public string? orderId { get; init; }
    public string? productId { get; init; }
}

/// <summary>What the store sells.</summary>
public sealed class PayRequestProductResult : CallbackResult
{
    public HBRequestProductsModel? product { get; init; }
}

/// <summary>The prices of some products.</summary>
public sealed class QueryProductResult : CallbackResult
{
    public List<ProductInfo>? productInfos { get; init; }
}

/// <summary>A player's spending limit.</summary>
public sealed class PayLimitResult : CallbackResult
{
    public string? result { get; init; }
}

/// <summary>A product's price.</summary>
public sealed class ProductInfo
{
    public string? productId { get; init; }
    public string? price { get; init; }
    public string? currency { get; init; }
    public long priceAmount { get; init; }
}
