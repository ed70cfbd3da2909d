using Microsoft.Data.Sqlite;

namespace Kestal.LocalServices;

/// <summary>Something for sale, at a price in cents of a dollar.</summary>
internal sealed record Product(string Id, string Name, long Cents)
{
    /// <summary>The SDK counts prices in ten-thousandths of a currency's unit.</summary>
    private const int PricePerUnit = 10_000;

    /// <param name="region">The player's region, whose store decides the currency and the price shown.</param>
    public JsonObject ToJson(string region)
    {
        var price = RegionalPrice.Of(Cents, region);
        return new()
        {
            ["productId"] = Id,
            ["productName"] = Name,
            ["price"] = (long)(price.Amount * PricePerUnit),
            ["priceDesc"] = price.Description,
            ["currencyType"] = price.Currency,
        };
    }
}

/// <summary>
/// A store that charges nothing. It sells the rows of the purchase table and tells the local server of each order.
/// </summary>
/// <param name="tablesPath">Read at each request, because an update may replace it.</param>
/// <param name="orders">Null when the game talks to another server, which no simulated payment can reach.</param>
public sealed class Storefront(string tablesPath, Orders? orders)
{
    private IEnumerable<Product> Products =>
        from row in JsonReading.ParseObject(File.ReadAllText(tablesPath))?["DataPurchase"] as JsonArray ?? []
        select new Product(row.Text("id"), row.Text("pku"), row.Number("price"));

    internal static JsonObject Cancel(Product product) => Outcome.Failure(Outcome.Cancelled, "cancel", Receipt("", product));

    internal Product? Find(string productId) => Products.FirstOrDefault(product => product.Id == productId);

    internal JsonObject ListProducts(string region) => Outcome.Success(new()
    {
        ["product"] = new JsonObject { ["products"] = new JsonArray([.. Products.Select(product => product.ToJson(region))]) },
    });

    internal JsonObject Sell(string userId, Product product)
    {
        if (orders is null)
            return Outcome.Failure(Outcome.PaymentFailed, "there is no local server", Receipt("", product));

        try
        {
            return Outcome.Success(Receipt(orders.RecordPayment(userId, product.Id).Id, product));
        }
        catch (SqliteException error)
        {
            return Outcome.Failure(Outcome.PaymentFailed, error.Message, Receipt("", product));
        }
    }

    private static JsonObject Receipt(string orderId, Product product) =>
        new() { ["orderId"] = orderId, ["productId"] = product.Id };
}
