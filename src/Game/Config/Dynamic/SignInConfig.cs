namespace Kestal.Config;

/// <summary>The awards of one sign-in day, in the order they are shown and given.</summary>
public sealed record SignInItemConfig(List<PackageItem> awards)
{
    public KJSONObject Serialize() => KJSONObject.CreateList(
        awards.Select(award => KJSONObject.CreateDict().Set("item_key", award.id).Set("item_count", award.cnt)));
}

/// <summary>The weekly sign-in: the level that a player must be above, and the awards of its seven days.</summary>
public sealed record SignInConfig(int level, SignInItemConfig[] configs)
{
    private const int FirstDayPackage = 1001;

    private static readonly string[] DayKeys = ["day1", "day2", "day3", "day4", "day5", "day6", "day7"];

    /// <summary>What holds until a configuration has been received: one package of the tables for each day.</summary>
    public static SignInConfig BuiltIn =>
        new(level: 0, [.. Enumerable.Range(FirstDayPackage, DayKeys.Length).Select(FromPackage)]);

    public static SignInConfig Parse(KJSONObject json) =>
        new(json.GetInt("level"), [.. DayKeys.Select(day => new SignInItemConfig(Utils.GetPackageItems(json.RequireList(day))))]);

    public KJSONObject Serialize()
    {
        var json = KJSONObject.CreateDict().Set("level", level);
        foreach (var (key, day) in DayKeys.Zip(configs))
            json.Set(key, day.Serialize());
        return json;
    }

    private static SignInItemConfig FromPackage(int packageId)
    {
        var rows = DataManager.Instance.dataPackages.PackageItemIn(packageId);
        Assert.Be(rows is not null, "pkg_id {0} is empty", packageId);
        return new SignInItemConfig([.. rows.Select(row => new PackageItem(row.item_id, row.count))]);
    }
}
