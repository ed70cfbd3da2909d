namespace Kestal.Activities;

/// <summary>Where the registry finds the scheduled activities.</summary>
public interface IActivityDataProider
{
    /// <summary>Whether the registry is to look at the schedule again.</summary>
    bool IsDirty { get; }

    IReadOnlyList<ActivityItemConfig> GetData();

    /// <summary>
    /// Whether the schedule was served in this run. One kept from an earlier run may have been served while the clock stood
    /// elsewhere, so an activity that it leaves out is not ended by that.
    /// </summary>
    bool IsCurrent { get; }

    /// <summary>Told after each look.</summary>
    void Used();
}
