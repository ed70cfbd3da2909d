/*
 * Holds the player's coins, cakes, stars, unlimited energy and items, and converts them to and
 * from JSON. Loading goes through Counts.Read, so a damaged amount is brought into range instead
 * of failing the load.
 */
namespace Kestal.Player;

/// <summary>What the player owns.</summary>
public sealed class PackageInfo
{
    public int cash;
    public int cake;
    public int star;

    /// <summary>Seconds of unlimited energy left.</summary>
    public int limitlessEnergy;

    /// <summary>Boosters, tools and clothes, each id once.</summary>
    public readonly List<PackageItem> items = [];

    public KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("cash", cash)
        .Set("cake", cake)
        .Set("star", star)
        .Set("limitlessEnergy", limitlessEnergy)
        .Set("items", KJSONObject.CreateList(items.Select(Serialize)));

    public void DeserializeFromJson(KJSONObject json)
    {
        cash = Counts.Read(json, "cash", "coins");
        cake = Counts.Read(json, "cake", "cakes");
        star = Counts.Read(json, "star", "stars");
        limitlessEnergy = Counts.Read(json, "limitlessEnergy", "seconds of unlimited energy");

        items.Clear();
        // Entries with the same id are merged to keep each id once: 104 with 2 and 104 with 3
        // become one entry of 5. Each count is bounded before it is summed, so a saved -2 adds 0.
        foreach (var same in json.GetItems("items").GroupBy(item => item.GetInt("id")))
            items.Add(new PackageItem(same.Key, same.Aggregate(0, (sum, item) => Counts.Add(sum, CountOf(item)))));
    }

    private static int CountOf(KJSONObject item) => Counts.Read(item, "cnt", KString.Format("of item {0}", item.GetInt("id")));

    private static KJSONObject Serialize(PackageItem item) => KJSONObject.CreateDict().Set("id", item.id).Set("cnt", item.cnt);
}
