/*
 * Keeps what both sides of the bridge have registered and routes incoming messages by their
 * source. A message marked SOURCE_GAME is a reply and goes by callback id to the call waiting in
 * _pending. One from SOURCE_NATIVE or SOURCE_WEBGL is a request: it changes the remote listeners,
 * raises an event or runs a registered operation. KWBridge sends what leaves the game after asking
 * here first, and runs Timer_Elapsed about once a second.
 */
namespace Kestal.Sdk;

/// <summary>The bridge's registries, and the dispatch of incoming messages. Main thread only.</summary>
public sealed class BridgeCore
{
    public const int TYPE_CALL = 0;
    public const int TYPE_LISTEN = 1;
    public const int TYPE_UNLISTEN = 2;
    public const int TYPE_EVENT = 3;

    public const int SOURCE_GAME = 1;
    public const int SOURCE_NATIVE = 2;
    public const int SOURCE_WEBGL = 3;

    public const int SUCCESS = 0;
    public const int ERROR_UNSUPPORT = 100;
    public const int ERROR_NOT_SUPPORT_SYNC = 101;
    public const int ERROR_LACK_PARAM = 102;
    public const int ERROR_NOT_SUPPORT_ASYN = 103;

    /// <summary>In milliseconds.</summary>
    public const long TIMEOUT_TIME = 10000;

    private readonly PendingCalls _pending = new();
    private readonly Dictionary<string, BridgeCallBack> EventMap = [];
    private readonly Dictionary<string, IBridgeAPI> ApiMap = [];
    private readonly Dictionary<string, BridgeAPI> BridgeDelegateMap = [];
    private readonly HashSet<string> LocalEventList = [];
    /// <summary>
    /// Filled and emptied by the native side's TYPE_LISTEN and TYPE_UNLISTEN messages, while
    /// LocalEventList is filled by RegisterEvent. An event goes out only when its name is in both.
    /// </summary>
    private readonly HashSet<string> RemoteEventList = [];
    /// <summary>
    /// Read at each sweep for calls that set no time-out of their own, so a change also reaches
    /// calls already waiting.
    /// </summary>
    private long MaxTimeoutTime = TIMEOUT_TIME;

    public void setCallBackTimeout(long time)
    {
        if (time < 1)
            LogUtils.E("timeout must > 0");
        else
            MaxTimeoutTime = time;
    }

    public void RegisterAPI(string name, IBridgeAPI api) => Register(ApiMap, name, api);

    public void RegisterAPI(string name, BridgeAPI api) => Register(BridgeDelegateMap, name, api);

    public void RegisterEvent(string target)
    {
        if (IsNamed(target, nameof(RegisterEvent)))
            LocalEventList.Add(target);
    }

    /// <summary>Whether the game has declared the event and the native side listens to it.</summary>
    public bool SendEvent(string target)
    {
        var isWanted = LocalEventList.Contains(target) && RemoteEventList.Contains(target);
        // An empty name is in neither list, so it is refused here too, only without the warning.
        if (!isWanted && target.Length > 0)
            LogUtils.W("LoalEventMap & RemoteEventMap is emtpy.");
        return isWanted;
    }

    /// <returns>The callback id; 0 when the call is refused.</returns>
    public long Call(string target, BridgeCallBack callBack, long timeout) =>
        IsNamed(target, nameof(Call)) ? _pending.Add(callBack, timeout) : 0;

    /// <summary>
    /// With overOld false, a callback already set for the event stays and the new one is dropped.
    /// </summary>
    public void Listen(string target, bool overOld, BridgeCallBack callBack)
    {
        if (IsNamed(target, nameof(Listen)) && (overOld || !EventMap.ContainsKey(target)))
            EventMap[target] = callBack;
    }

    public void UnListen(string target)
    {
        if (IsNamed(target, nameof(UnListen)))
            EventMap.Remove(target);
    }

    /// <summary>Ends the calls that have waited too long; they hear of it in the next frame.</summary>
    public void Timer_Elapsed()
    {
        // TakeExpired removes the calls before their time-outs are queued, so a reply that arrives
        // in between finds nothing and cannot give a second answer.
        foreach (var call in _pending.TakeExpired(MaxTimeoutTime))
            Loom.QueueOnMainThread(() => call.OnTimeout?.Invoke());
    }

    public void HandleMsgFromNative(string json)
    {
        LogUtils.D("HandleMsgFromNative:" + json);
        var msg = TryParse(json);
        // Text that could not be parsed gives null and matches neither branch. A reply needs no
        // target, because its callback id finds the call; a request without a target is dropped.
        if (msg?.Source is SOURCE_GAME)
            HandleNativeCallBack(msg);
        else if (msg is { Source: SOURCE_NATIVE or SOURCE_WEBGL, Target.Length: > 0 })
            HandleNativeCall(msg);
    }

    internal static bool IsNamed(string target, string operation)
    {
        if (target.Length == 0)
            LogUtils.W($"{operation}:target can't be null.");
        return target.Length > 0;
    }

    /// <summary>
    /// The first registration of a name wins, since TryAdd leaves an existing entry alone.
    /// </summary>
    private static void Register<T>(Dictionary<string, T> operations, string name, T api)
    {
        if (name.Length == 0)
            LogUtils.W("RegisterAPI:param can't be null.");
        else
            operations.TryAdd(name, api);
    }

    private static BridgeMsg? TryParse(string json)
    {
        try
        {
            return MsgUtils.ParseMsg(json);
        }
        catch (InvalidDataException error)
        {
            LogUtils.E(error.Message);
            return null;
        }
    }

    private void HandleNativeCallBack(BridgeMsg msg)
    {
        LogUtils.D(nameof(HandleNativeCallBack));
        // A failure ends the call whatever the message type, but a success counts only with
        // TYPE_CALL. For example, code 100 for callback id 7 runs that call's OnFailed with 100
        // and the message text. Take removes the entry, so a repeated reply has no effect.
        if (msg.Code != SUCCESS)
            _pending.Take(msg.CallbackId)?.OnFailed?.Invoke(msg.Code, msg.FailMsg);
        else if (msg.Type == TYPE_CALL)
            _pending.Take(msg.CallbackId)?.OnSuccess?.Invoke(msg.Data);
    }

    private void HandleNativeCall(BridgeMsg msg)
    {
        LogUtils.D(nameof(HandleNativeCall));
        switch (msg.Type)
        {
            case TYPE_LISTEN:
                RemoteEventList.Add(msg.Target);
                break;
            case TYPE_UNLISTEN:
                RemoteEventList.Remove(msg.Target);
                break;
            case TYPE_EVENT:
                // An event that nobody listens to is dropped. The callback stays in the map, so it
                // hears later events too.
                EventMap.GetValueOrDefault(msg.Target)?.OnSuccess?.Invoke(msg.Data);
                break;
            case TYPE_CALL:
                // The context holds the message, whose ids the answer must repeat, so an operation
                // may keep it and answer later.
                CallOperation(msg, new KWBridgeContext(msg));
                break;
        }
    }

    private void CallOperation(BridgeMsg msg, KWBridgeContext context)
    {
        if (ApiMap.TryGetValue(msg.Target, out var api))
        {
            LogUtils.D("OnCall:" + msg.Target);
            api.OnCall(context, msg.Param);
        }
        else if (BridgeDelegateMap.GetValueOrDefault(msg.Target)?.OnCallBridgeAPI is { } operation)
        {
            LogUtils.D("OnCallBridgeAPI:" + msg.Target);
            operation(context, msg.Param);
        }
        else
        {
            // Reached also when a delegate is registered under the name but its action is null.
            // The refusal is sent back so that the caller gets an answer and need not wait for
            // one.
            var refusal = $"There is No Api Named[{msg.Target}],Are you had registered?";
            LogUtils.W(refusal);
            context.CallBackFailed(ERROR_UNSUPPORT, refusal);
        }
    }
}
