namespace Kestal.Config;

/// <summary>An offer of one item for coins.</summary>
public sealed class DataItemShop(KJSONObject json) : IDataRow<DataItemShop>
{
    /// <summary>1000 plus the kind of a booster, or 2000 plus the kind of a tool.</summary>
    public readonly int id = json.GetInt("id");
    public readonly int item_id = json.GetInt("item_id");
    public readonly int count = json.GetInt("count");
    public readonly int price = json.GetInt("price");

    int IDataRow<DataItemShop>.Key => id;

    public static DataItemShop DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataItemShop"/>, by id.</summary>
public sealed class DataItemShops : DataTable<DataItemShops, DataItemShop>;
