/*
 * Builds the JSON objects that the game sends and reads incoming text into a BridgeMsg or a plain
 * value. Begin opens each outgoing message with version and id, and the Packet methods add the
 * rest, with Answer shared by both kinds of reply. ParseMsg and ParseResult both go through Read,
 * which settles how empty text is treated.
 */
namespace Kestal.Sdk;

/// <summary>Builds and reads the bridge's messages. The order of the members is part of each kind's format.</summary>
public static class MsgUtils
{
    public static long GetMsgId() => TimeUtil.Now.Ticks;

    /// <summary>
    /// Two calls in the same tick get the same number here; PendingCalls makes them differ by going
    /// at least one above its last id.
    /// </summary>
    public static long GetCallBackId() => TimeUtil.Now.Ticks;

    /// <summary>
    /// A callback id of 0 is left out of the message, which is how a call that expects no answer is
    /// sent.
    /// </summary>
    public static KJSONObject PacketCallMsg(int type, string target, KJSONObject? param, long callbackId) => Begin(GetMsgId())
        .Set("source", BridgeCore.SOURCE_GAME)
        .Set("type", type)
        .Set("target", target)
        .SetIfGiven("callback_id", callbackId > 0 ? new KJSONObject(callbackId) : null)
        .SetIfGiven("param", param);

    /// <summary>
    /// Carries no callback id, and sets type before source, the reverse of PacketCallMsg.
    /// </summary>
    public static KJSONObject PacketCallSyncMsg(int type, string target, KJSONObject? param) => Begin(GetMsgId())
        .Set("type", type)
        .Set("source", BridgeCore.SOURCE_GAME)
        .Set("target", target)
        .SetIfGiven("param", param);

    public static KJSONObject PacketEventMsg(string target, KJSONObject? data) => Begin(GetMsgId())
        .Set("type", BridgeCore.TYPE_EVENT)
        .Set("target", target)
        .SetIfGiven("data", data)
        .Set("code", BridgeCore.SUCCESS)
        .Set("failMsg", null)
        .Set("source", BridgeCore.SOURCE_GAME);

    /// <summary>
    /// Null data is left out here, whereas PacketFailedMsg always sets that member.
    /// </summary>
    public static KJSONObject PacketSuccessBackMsg(BridgeMsg msg, KJSONObject? data) =>
        Answer(msg, BridgeCore.SUCCESS, null).SetIfGiven("data", data);

    public static KJSONObject PacketFailedMsg(BridgeMsg msg, int code, string failMsg) =>
        Answer(msg, code, failMsg).Set("data", null);

    /// <exception cref="InvalidDataException">The text is not a message.</exception>
    public static BridgeMsg ParseMsg(string json) => Read(json, message => new BridgeMsg
    {
        Id = DataUtils.GetLong(message, "msg_id"),
        Type = DataUtils.GetInt(message, "type"),
        CallbackId = DataUtils.GetLong(message, "callback_id"),
        Code = DataUtils.GetInt(message, "code"),
        Source = DataUtils.GetInt(message, "source"),
        NativeSdkVer = DataUtils.GetInt(message, "native_sdk_ver"),
        Target = DataUtils.GetString(message, "target"),
        FailMsg = DataUtils.GetString(message, "failMsg"),
        Data = DataUtils.GetData(message, "data"),
        Param = DataUtils.GetData(message, "param"),
    });

    /// <summary>The value of a synchronous reply, whatever its code.</summary>
    /// <exception cref="InvalidDataException">The text is not a reply.</exception>
    public static object? ParseResult(string json) => Read(json, reply =>
    {
        // A missing code reads as 0 and so passes for success. Another code is only logged, and
        // the value is still returned.
        if (DataUtils.GetInt(reply, "code") is not BridgeCore.SUCCESS and var code)
            LogUtils.E(KString.Format("{{code:{0}],failMsg:{1}}}", code, DataUtils.GetString(reply, "failMsg")));
        return DataUtils.GetObject(reply, "value");
    });

    /// <summary>
    /// Skips both a missing object and one that holds a JSON null.
    /// </summary>
    internal static KJSONObject SetIfGiven(this KJSONObject message, string key, KJSONObject? value) =>
        value is { isNull: false } ? message.Set(key, value) : message;

    /// <summary>
    /// Empty text is read as an empty object, so numbers become 0. Such a message has source 0,
    /// which BridgeCore routes nowhere, and such a reply gives null.
    /// </summary>
    private static T Read<T>(string json, Func<KJSONObject, T> read) =>
        JsonRecord.Parse(json.Length == 0 ? "{}" : json, "bridge message", read);

    private static KJSONObject Begin(long id) =>
        KJSONObject.CreateDict().Set("game_sdk_ver", BridgeVersion.VERSION_CODE).Set("msg_id", id);

    /// <summary>
    /// Repeats the call's own id, source, type, target and callback id. The source stays that of
    /// the caller, since a side knows a reply by finding its own source in it, as BridgeCore does
    /// with SOURCE_GAME.
    /// </summary>
    private static KJSONObject Answer(BridgeMsg call, int code, string? failMsg) => Begin(call.Id)
        .Set("source", call.Source)
        .Set("type", call.Type)
        .Set("target", call.Target)
        .Set("callback_id", call.CallbackId)
        .Set("code", code)
        .Set("failMsg", failMsg);
}
