namespace Kestal.Net;

/// <summary>The result codes of the game server's replies.</summary>
public static class SrvCode
{
    /// <summary>Never sent by a server: it marks a body that is no reply at all.</summary>
    public const int Unreadable = -1;

    public const int Success = 0;
    public const int ERR_SIGN = 1;
    public const int ERR_UPDATE = 8;
    public const int ERR_INSERT = 9;
    public const int ERR_USERID_EMPTY = 18;
    public const int ERR_USERINFO_EMPTY = 19;
    public const int ERR_LOW_VERSION = 23;
    public const int ERR_USER_FORBIDDEN = 88;
    public const int ERR_REPEATE = 97;
    public const int ERR_GAMEID = 98;
    public const int ERR_NO_METHOD = 99;
    public const int ERR_UNKNOW = 999;
}
