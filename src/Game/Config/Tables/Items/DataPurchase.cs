namespace Kestal.Config;

/// <summary>A product of the store, as the shop shows it.</summary>
public sealed class DataPurchase(KJSONObject json) : IDataRow<DataPurchase>
{
    public readonly int id = json.GetInt("id");

    /// <summary>The store's product id.</summary>
    public readonly string pku = json.GetString("pku");

    /// <summary>0 when it is listed on the coin page; other products belong to activities.</summary>
    public readonly int type = json.GetInt("type");
    public readonly int pkg_id = json.GetInt("pkg_id");

    /// <summary>The badge: 0 none, 1 most popular, 2 best value.</summary>
    public readonly int tag = json.GetInt("tag");

    /// <summary>In cents. It is for the desktop's simulated store: the shop shows the price that the SDK reports.</summary>
    public readonly int price = json.GetInt("price");

    int IDataRow<DataPurchase>.Key => id;

    public static DataPurchase DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataPurchase"/>, by id.</summary>
public sealed class DataPurchases : DataTable<DataPurchases, DataPurchase>
{
    public DataPurchase? GetByPKU(string pku) => datas.Find(product => product.pku == pku);
}
