/*
 * Holds package contents as flat rows, one per item, and groups them by package_id when a package
 * is first looked up.
 */
namespace Kestal.Config;

/// <summary>One item of a package.</summary>
public sealed class DataPackage(KJSONObject json) : IDataRow<DataPackage>
{
    public readonly int id = json.GetInt("id");
    public readonly int package_id = json.GetInt("package_id");
    public readonly int item_id = json.GetInt("item_id");
    public readonly int count = json.GetInt("count");

    int IDataRow<DataPackage>.Key => id;

    public static DataPackage DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataPackage"/>, by id.</summary>
public sealed class DataPackages : DataTable<DataPackages, DataPackage>
{
    /// <summary>
    /// Filled by the first lookup and reused afterwards, so rows that join datas later would not
    /// appear in it.
    /// </summary>
    private Dictionary<int, List<DataPackage>>? _byPackage;

    /// <summary>
    /// Gives null, not an empty list, for a package without rows.
    /// </summary>
    public List<DataPackage>? PackageItemIn(int pkg_id) =>
        (_byPackage ??= Index(datas, row => row.package_id)).GetValueOrDefault(pkg_id);
}
