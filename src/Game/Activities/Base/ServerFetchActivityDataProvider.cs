namespace Kestal.Activities;

/// <summary>The schedule of the server's last copy of the dynamic configuration, looked at on every check.</summary>
public sealed class ServerFetchActivityDataProvider : IActivityDataProider
{
    public bool IsDirty => true;

    public bool IsCurrent => DynamicDataManager.fetchId > 0;

    public IReadOnlyList<ActivityItemConfig> GetData() => DynamicDataManager.Config.activities;

    public void Used()
    {
    }
}
