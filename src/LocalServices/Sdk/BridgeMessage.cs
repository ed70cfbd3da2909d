namespace Kestal.LocalServices;

/// <summary>A message of the bridge as the SDK's side reads it, and the messages that this side writes.</summary>
internal sealed class BridgeMessage(JsonObject json)
{
    private const int Version = 1;
    private const int SourceGame = 1;
    private const int SourceSdk = 2;
    private const int TypeCall = 0;
    private const int TypeEvent = 3;
    private const int CodeUnsupported = 100;

    public bool IsCall => json.Number("type") == TypeCall;

    /// <summary>Whether it belongs to an exchange that the SDK began.</summary>
    public bool IsAnswer => json.Number("source") == SourceSdk;
    public long CallbackId => json.Number("callback_id");
    public string Target => json.Text("target");
    public JsonObject? Param => json["param"] as JsonObject;
    public JsonNode? Data => json["data"];

    /// <summary>Most calls wrap their arguments once more.</summary>
    public JsonNode? Arguments => Param?["data"];

    public static BridgeMessage? Parse(string text) => JsonReading.ParseObject(text) is { } json ? new BridgeMessage(json) : null;

    public static JsonObject Call(string target, long callbackId, JsonObject param) =>
        Compose(SourceSdk, TypeCall, target, new() { ["callback_id"] = callbackId, ["param"] = param });

    public static JsonObject Event(string name, JsonObject data) =>
        Compose(SourceSdk, TypeEvent, name, new() { ["data"] = data });

    /// <param name="value">Null for a target that the SDK does not have.</param>
    public static string SyncReply(JsonNode? value) => new JsonObject
    {
        ["type"] = TypeCall,
        ["code"] = value is null ? CodeUnsupported : 0,
        ["failMsg"] = value is null ? "unsupported" : "",
        ["value"] = value,
    }.ToJsonString();

    public JsonObject Reply(JsonObject outcome) =>
        Compose(SourceGame, TypeCall, Target, new() { ["callback_id"] = CallbackId, ["code"] = 0, ["data"] = outcome });

    public JsonObject Unsupported() => Compose(
        SourceGame,
        TypeCall,
        Target,
        new() { ["callback_id"] = CallbackId, ["code"] = CodeUnsupported, ["failMsg"] = "unsupported" });

    private static JsonObject Compose(int source, int type, string target, JsonObject message)
    {
        message["native_sdk_ver"] = Version;
        message["source"] = source;
        message["type"] = type;
        message["target"] = target;
        return message;
    }
}
