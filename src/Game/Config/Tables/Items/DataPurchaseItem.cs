/*
 * Maps product ids to platforms, one row for each pairing, and finds the row of a product for the
 * one platform that this build accepts.
 */
namespace Kestal.Config;

/// <summary>A product's id in the store of one platform.</summary>
public sealed class DataPurchaseItem(KJSONObject json) : IDataRow<DataPurchaseItem>
{
    public readonly int id = json.GetInt("id");
    public readonly int platform = json.GetInt("platform");
    public readonly string product_id = json.GetString("product_id");

    int IDataRow<DataPurchaseItem>.Key => id;

    public static DataPurchaseItem DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataPurchaseItem"/>, by id.</summary>
public sealed class DataPurchaseItems : DataTable<DataPurchaseItems, DataPurchaseItem>
{
    private const int OwnPlatform = 2;

    /// <summary>
    /// Scans the rows in table order and returns the first match; a product listed only under other
    /// platforms gives null.
    /// </summary>
    public DataPurchaseItem? GetPlatformItem(string product_id) =>
        datas.Find(item => item.product_id == product_id && item.platform == OwnPlatform);
}
