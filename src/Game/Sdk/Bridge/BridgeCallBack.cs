namespace Kestal.Sdk;

/// <summary>What a caller hands the bridge to be answered. A call gets exactly one of the three answers.</summary>
public class BridgeCallBack
{
    /// <summary>Gets the data of a reply, or of each event for a listener.</summary>
    public Action<KJSONObject?>? OnSuccess { get; set; }
    public Action<int, string>? OnFailed { get; set; }
    public Action? OnTimeout { get; set; }

    /// <summary>When it was registered, as a time stamp of the host's monotonic clock.</summary>
    public long AddTime { get; internal set; }

    /// <summary>In milliseconds; 0 or less stands for the bridge's default.</summary>
    public long TimeoutTime { get; internal set; }
}
