/*
 * Holds the dress rows of packages and finds them by package through an index that is built on the
 * first lookup and then kept.
 */
namespace Kestal.Config;

/// <summary>Dresses of a package, drawn at random from one level.</summary>
public sealed class DataClothPackage(KJSONObject json) : IDataRow<DataClothPackage>
{
    public readonly int id = json.GetInt("id");
    public readonly int package_id = json.GetInt("package_id");
    public readonly int cloth_lv = json.GetInt("cloth_lv");
    public readonly int count = json.GetInt("count");

    int IDataRow<DataClothPackage>.Key => id;

    public static DataClothPackage DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataClothPackage"/>, by id.</summary>
public sealed class DataClothPackages : DataTable<DataClothPackages, DataClothPackage>
{
    private Dictionary<int, List<DataClothPackage>>? _byPackage;

    /// <summary>
    /// Rows come back in file order, including those that repeat an id, since the index is built
    /// from datas; a package without rows gives null.
    /// </summary>
    public List<DataClothPackage>? PackageItemIn(int pkg_id) =>
        (_byPackage ??= Index(datas, row => row.package_id)).GetValueOrDefault(pkg_id);
}
