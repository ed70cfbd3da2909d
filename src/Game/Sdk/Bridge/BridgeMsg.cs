namespace Kestal.Sdk;

/// <summary>The version of the bridge's protocol.</summary>
public static class BridgeVersion
{
    public const int VERSION_CODE = 1;
}

/// <summary>One incoming message of the bridge.</summary>
public sealed record BridgeMsg
{
    public long Id { get; init; }

    /// <summary>One of the TYPE values of <see cref="BridgeCore"/>.</summary>
    public int Type { get; init; }
    public long CallbackId { get; init; }
    public int Code { get; init; }

    /// <summary>The side that began the exchange: one of the SOURCE values of <see cref="BridgeCore"/>.</summary>
    public int Source { get; init; }
    public string Target { get; init; } = "";
    public string FailMsg { get; init; } = "";
    public KJSONObject? Data { get; init; }
    public KJSONObject? Param { get; init; }
    public int GameSdkVer => BridgeVersion.VERSION_CODE;
    public int NativeSdkVer { get; init; }
}
