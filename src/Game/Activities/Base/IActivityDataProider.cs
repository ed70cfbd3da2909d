namespace Kestal.Activities;

/// <summary>Where the registry finds the scheduled activities.</summary>
public interface IActivityDataProider
{
    /// <summary>Whether the registry is to look at the schedule again.</summary>
    bool IsDirty { get; }

    IReadOnlyList<ActivityItemConfig> GetData();

    /// <summary>Told after each look.</summary>
    void Used();
}
