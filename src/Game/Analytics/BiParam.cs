namespace Kestal.Analytics;

/// <summary>One report to the analytics. Each kind knows the counters that it changes and the event that it gives.</summary>
public abstract record BiParam
{
    /// <summary>The player's record already holds the change that is reported.</summary>
    public bool Changed { get; init; }

    /// <summary>The sequence id of its event; when empty, that of its batch or a new one.</summary>
    public string SeqId { get; init; } = "";

    protected static UserInfo Player => UserDataReader.Info;
    protected static BiPersistence Counters => BiMgr.Instance.Persistence;
    protected static BiTempData Run => BiMgr.Instance.TempData;

    /// <summary>Null for a report that only counts.</summary>
    protected internal abstract BiEventModel? Process();
}
