using System.Buffers.Text;
using System.Globalization;

namespace Kestal.Player;

/// <summary>What the player is shown of one copy of the record. The time is in Unix seconds.</summary>
public sealed record UserInfoGlance(int coin, int level, int star, int lastupdate = 0)
{
    public static UserInfoGlance Of(UserInfo info) => new(info.packageInfo.cash, info.levelInfo.level, info.packageInfo.star);
}

/// <summary>A copy on the server that the device's record does not build on: its version and its JSON text.</summary>
public sealed record SyncConflict(string srvVer, string srvData)
{
    private const int CoinTolerance = 2000;
    private const int LevelTolerance = 2;
    private const int StarTolerance = 2;
    private const int MillisecondsPerSecond = 1000;

    /// <summary>The text of a copy as it travels; empty, and so no record, when it is not Base64.</summary>
    public static string Decode(string base64) => Base64.IsValid(base64) ? StringUtil.FromBase64String(base64) : "";

    /// <summary>Null when the copy is no record, or its version no time in milliseconds.</summary>
    public UserInfoGlance? Glance()
    {
        if (UserInfo.TryParse(srvData) is { } copy && long.TryParse(srvVer, CultureInfo.InvariantCulture, out var time))
            return UserInfoGlance.Of(copy) with { lastupdate = int.CreateSaturating(time / MillisecondsPerSecond) };

        KLog.W("parse user data glance error :version {0}, length {1}", srvVer, srvData.Length);
        return null;
    }

    /// <summary>Whether the two differ so little, with the device not behind, that the device may win unasked.</summary>
    public bool IsConflictValid(UserInfo local) =>
        UserInfo.TryParse(srvData) is { } server
        && Math.Abs((long)local.packageInfo.cash - server.packageInfo.cash) <= CoinTolerance
        && Math.Abs((long)local.packageInfo.star - server.packageInfo.star) <= StarTolerance
        && local.levelInfo.level - server.levelInfo.level is >= 0 and <= LevelTolerance;

    /// <summary>Leaves out the copy, which holds the login token.</summary>
    public override string ToString() => $"conflict with version {srvVer}";
}
