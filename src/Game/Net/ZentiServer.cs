/*
 * Turns each command into a JSON envelope and posts it to the configured gateway. The public
 * command methods pick a SrvCmd and build its data, then pass both to CommonSend, which adds the
 * shared fields, signs the text and sends it. DeviceId and UserId are shared by all commands and
 * read at each send, so a change affects later requests and not those already built. Replies reach
 * the handler as a ZentiServerResponse, and no method here returns or interprets them.
 */
using System.Globalization;
using Handler = System.Action<Kestal.Net.ZentiServerResponse>;

namespace Kestal.Net;

/// <summary>The game server's client: each command is one signed POST, whose reply the caller judges.</summary>
public static class ZentiServer
{
    public const string FieldCmd = "cmd";
    public const string FieldVersion = "version";
    public const string FieldStore = "store";
    public const string FieldDevId = "devId";
    public const string FieldUserId = "gameUserId";
    public const string FieldTime = "time";
    public const string FieldData = "data";

    private const int PayVerifyTimeout = 15;
    private const int SetupVerify = 1;
    private const int SetupAwarded = 2;

    public static string? DeviceId { get; set; }
    public static string? UserId { get; set; }

    /// <summary>
    /// Despite its name, overrideHeader changes fields of the JSON envelope and not HTTP headers.
    /// </summary>
    public static void Login(Handler? onDone, IReadOnlyDictionary<string, string>? overrideHeader = null) =>
        CommonSend(SrvCmd.login, null, onDone, overrideHeader);

    /// <param name="userInfoBase64">The whole record.</param>
    /// <param name="version">The version of the server's copy that this one builds on.</param>
    public static void Sync(string userInfoBase64, string? version, Handler? onDone) => CommonSend(
        SrvCmd.userDataSync, KJSONObject.CreateDict().Set("gameUserData", userInfoBase64).Set("dataVersion", version), onDone);

    public static void Bind(string thirdPartyName, string? token, Handler? onDone) =>
        CommonSend(SrvCmd.thirdPartyBind, Account(thirdPartyName, token), onDone);

    /// <summary>Binds without proof of the account, which only a server in development mode accepts.</summary>
    public static void MockBind(string thirdPartyName, string? token, Handler? onDone) =>
        CommonSend(SrvCmd.thirdPartyMockBind, Account(thirdPartyName, token), onDone);

    public static void Fetch(Handler? onDone) => CommonSend(SrvCmd.fetchConfig, null, onDone);

    public static void GetMail(Handler? onDone) => CommonSend(SrvCmd.getUserMailList, null, onDone);

    public static void HandleMail(long MailId, Handler? onDone) => CommonSend(
        SrvCmd.handleMail, KJSONObject.CreateDict().Set("mail_id", MailId.ToString(CultureInfo.InvariantCulture)), onDone);

    public static void CheckUserStatus(Handler? onDone) => CommonSend(SrvCmd.checkUserStatus, null, onDone);

    /// <summary>
    /// Uses the same command as AwradCompelete; the setup number, 1 here and 2 there, tells the two
    /// apart. This one waits up to 15 seconds instead of the default 10.
    /// </summary>
    public static void PayVerify(string orderId, Handler? onDone) =>
        CommonSend(SrvCmd.checkMervalePaymentOrder, Order(orderId, SetupVerify), onDone, timeout: PayVerifyTimeout);

    /// <summary>Reports that an order's goods were given, so that the server no longer lists it.</summary>
    public static void AwradCompelete(string orderId, Handler? onDone) =>
        CommonSend(SrvCmd.checkMervalePaymentOrder, Order(orderId, SetupAwarded), onDone);

    public static void GetLossOrder(Handler? onDone) => CommonSend(SrvCmd.getUncheckOrder, null, onDone);

    public static void CommonSend(
        SrvCmd cmd,
        KJSONObject? para,
        Handler? onDone,
        IReadOnlyDictionary<string, string>? overrideHeader = null,
        int timeout = ZentiHttpState.DefaultHttpTimeOut)
    {
        // Serialised once, because the signature and the body must come from the same text. The
        // command and data are set after the overrides, so those cannot replace them. Data is
        // present even for a command without parameters, as an empty object.
        var text = GetCommonBody(overrideHeader)
            .Set(FieldCmd, cmd.ToString())
            .Set(FieldData, para ?? KJSONObject.CreateDict())
            .ToString();

        var request = ZentiHttp.Instance.Create(GameConfig.GatewayUrl, ZentiHttpMethod.POST);
        request.Timeout = timeout;
        // The sign header is the MD5 of the configured sign string followed by the body text, so
        // any change to the text after this point would no longer match it. OnResponse can follow
        // Send because a request never completes in the frame that sends it.
        request
            .Header("sign", SecurityUtil.MD5String(GameConfig.ServerSign + text))
            .Header("Content-Type", "application/json")
            .Body(FileUtil.StringToByteArr(text))
            .Send()
            .OnResponse(onDone);
    }

    private static KJSONObject GetCommonBody(IReadOnlyDictionary<string, string>? overrideHeader)
    {
        var envelope = KJSONObject.CreateDict()
            .Set(FieldVersion, GameConfig.Version)
            .Set(FieldStore, GameConfig.Store)
            .Set(FieldDevId, DeviceId)
            .Set(FieldUserId, UserId)
            .Set(FieldTime, TimeUtil.GetUTCTimestamp(second: true).ToString(CultureInfo.InvariantCulture));
        // Applied after the standard fields, so that a caller's value is the last one set: an
        // entry for gameUserId takes the place of UserId in this request and leaves the shared
        // property alone.
        foreach (var (key, value) in overrideHeader ?? new Dictionary<string, string>())
            envelope.Set(key, value);
        return envelope;
    }

    private static KJSONObject Account(string thirdPartyName, string? token) =>
        KJSONObject.CreateDict().Set("thirdPartyName", thirdPartyName).Set("token", token);

    private static KJSONObject Order(string orderId, int setup) =>
        KJSONObject.CreateDict().Set("orderId", orderId).Set("setup", setup);
}
