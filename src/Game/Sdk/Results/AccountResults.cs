namespace Kestal.Sdk;

/// <summary>The ways to log in that the game uses.</summary>
public enum HBUserType
{
    HBUserTypeFacebook = 6,
}

/// <summary>How thoroughly a player's identity was checked.</summary>
public enum RealNameAuthLevel
{
    RealNameAuthLevelDefault,
    RealNameAuthLevelLow,
    RealNameAuthLevelMedium,
    RealNameAuthLevelHigh,
}

/// <summary>An account of the SDK.</summary>
public sealed class HBUserInfo
{
    public HBUserType userType { get; init; }
    public bool isGuest { get; init; }
    public bool isVerified { get; init; }
    public string? userId { get; init; }
    public string? channel { get; init; }
    public string? channelId { get; init; }
}

/// <summary>A login, with the token that proves it to the game server.</summary>
public sealed class LoginResultRet : CallbackResult
{
    public string? token { get; init; }
    public HBUserInfo? userInfo { get; init; }
}

/// <summary>The accounts that have logged in on this device.</summary>
public sealed class HistoryUserResult : CallbackResult
{
    public List<HBUserInfo>? userInfos { get; init; }
}

/// <summary>A check of the player's identity.</summary>
public sealed class RealNameAuthRet : CallbackResult
{
    public RealNameAuthLevel authLevel { get; init; }
    public int age { get; init; }
    public string? anti_addiction_tips { get; init; }
}

/// <summary>Whether the player's identity has been checked.</summary>
public sealed class VerifiedResult : CallbackResult
{
    public bool isVerified { get; init; }

    public override string ToString() => Describe(nameof(isVerified), isVerified);
}
