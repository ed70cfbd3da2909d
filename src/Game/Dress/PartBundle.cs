namespace Kestal.Dress;

/// <summary>A set of parts that go together, at most one of each type.</summary>
public sealed class PartBundle(int bundleId)
{
    public readonly int bundleId = bundleId;

    /// <summary>From the type of a part to the id of its <see cref="DataPartBundle"/> row.</summary>
    public readonly Dictionary<int, int> map = [];

    public void Add(DataPartBundle row) => map[DataManager.Instance.dataParts.map[row.part_id].type] = row.id;
}
