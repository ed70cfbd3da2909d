namespace Kestal.Activities;

/// <summary>A schedule held in memory, which its owner fills.</summary>
public sealed class MockActivityDataProvider : IActivityDataProider
{
    public List<ActivityItemConfig> Entries { get; } = [];

    public bool IsDirty => true;

    public bool IsCurrent => true;

    public IReadOnlyList<ActivityItemConfig> GetData() => Entries;

    public void Used()
    {
    }
}
