namespace Kestal.Config;

/// <summary>Puts one part into a bundle of the part-choosing game.</summary>
public sealed class DataPartBundle(KJSONObject json) : IDataRow<DataPartBundle>
{
    public readonly int id = json.GetInt("id");

    /// <summary>The number of the bundle.</summary>
    public readonly int seq = json.GetInt("seq");
    public readonly int part_id = json.GetInt("part_id");

    int IDataRow<DataPartBundle>.Key => id;

    public static DataPartBundle DeSerialize(KJSONObject json) => new(json);
}

/// <summary>Every <see cref="DataPartBundle"/>, by id.</summary>
public sealed class DataPartBundles : DataTable<DataPartBundles, DataPartBundle>
{
    private Dictionary<int, List<DataPartBundle>>? _byBundle;

    /// <summary>The bundle numbers in order of first appearance.</summary>
    public List<int> Seqs => [.. datas.Select(row => row.seq).Distinct()];

    public List<DataPartBundle>? GetPartsByBundleId(int bundleSeq) =>
        (_byBundle ??= Index(datas, row => row.seq)).GetValueOrDefault(bundleSeq);
}
