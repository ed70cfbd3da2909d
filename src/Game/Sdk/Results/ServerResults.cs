namespace Kestal.Sdk;

/// <summary>The zones that the player may enter.</summary>
public sealed class ZonesListResult : CallbackResult
{
    public List<HBZoneModel>? zoneList { get; init; }
}

/// <summary>The player's characters.</summary>
public sealed class RolesListResult : CallbackResult
{
    public List<HBRoleModel>? roleList { get; init; }
}

/// <summary>The zones and the characters in one answer.</summary>
public sealed class ServersAndRolesResult : CallbackResult
{
    public HBServerAndRoleModel? serverAndRole { get; init; }
}

/// <summary>One measured server; the last of a list is marked as finished.</summary>
public sealed class PingServersResult : CallbackResult
{
    public HBServerModel? server { get; init; }
    public bool finish { get; init; }
}

/// <summary>Zones and characters.</summary>
public sealed class HBServerAndRoleModel
{
    public List<HBZoneModel>? zones { get; init; }
    public List<HBRoleModel>? roles { get; init; }
}

/// <summary>A group of servers.</summary>
public sealed class HBZoneModel
{
    public string? zoneName { get; init; }
    public int zoneId { get; init; }
    public string? channelId { get; init; }
    public List<HBServerModel>? servers { get; init; }
}

/// <summary>A game server.</summary>
public sealed class HBServerModel
{
    public int serverId { get; init; }
    public string? serverName { get; init; }
    public int serverType { get; init; }
    public string? serverEntry { get; init; }
    public int opStatus { get; init; }
    public int realServerId { get; init; }
    public bool isMerged { get; init; }
    public int onlineLoad { get; init; }
    public string? extraInfo { get; init; }
    public List<HBServerTagModel>? tags { get; init; }
    public int openTimestamp { get; init; }
    public Dictionary<string, string>? extraKV { get; init; }
    public string? pingAddr { get; init; }
    public int time { get; init; }
}

/// <summary>A label on a server.</summary>
public sealed class HBServerTagModel
{
    public string? tagName { get; init; }
    public int tagValue { get; init; }
}

/// <summary>A character on a server.</summary>
public sealed class HBRoleModel
{
    public string? roleId { get; init; }
    public string? roleName { get; init; }
    public string? roleLevel { get; init; }
    public int realServerId { get; init; }
    public string? serverName { get; init; }
    public long loginTime { get; init; }
}
