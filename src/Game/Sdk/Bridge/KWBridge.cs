namespace Kestal.Sdk;

/// <summary>The one way between the game and the publisher's SDK. It starts on first use.</summary>
public sealed class KWBridge : Singleton<KWBridge>
{
    private const double SweepSeconds = 1;

    private readonly BridgeCore _core = new();
    private double _lastSweep;

    /// <summary>The platform's channel. Without one nothing leaves the game, and calls end with their time-out.</summary>
    public static NativeChannel? Channel { get; set; }

    /// <summary>A phone's SDK delivers its messages to the object of this name.</summary>
    protected override string ObjectName => nameof(KWBridge);

    private static BridgeCore Core => Instance._core;

    public static void setCallBackTimeout(long time) => Core.setCallBackTimeout(time);

    public static void RegisterAPI(string name, IBridgeAPI api) => Core.RegisterAPI(name, api);

    public static void RegisterAPI(string name, BridgeAPI api) => Core.RegisterAPI(name, api);

    public static void RegisterEvent(string target) => Core.RegisterEvent(target);

    public static void SendEvent(string target, KJSONObject? data)
    {
        if (Core.SendEvent(target))
            Channel?.SendEventNative(target, data);
    }

    /// <summary>Calls without waiting for any answer.</summary>
    public static void Call(string target, KJSONObject? param = null) => Channel?.CallNative(BridgeCore.TYPE_CALL, target, param);

    /// <summary>Calls for an answer, within some milliseconds or else within the default time.</summary>
    public static void Call(string target, KJSONObject? param, BridgeCallBack callback, long timeout = 0)
    {
        if (Core.Call(target, callback, timeout) is > 0 and var callbackId)
            Channel?.CallNative(BridgeCore.TYPE_CALL, target, param, callbackId);
    }

    public static object? CallSync(string target, KJSONObject? param = null) =>
        Channel?.CallNativeSync(BridgeCore.TYPE_CALL, target, param);

    public static void Listen(string target, BridgeCallBack callBack) => Listen(target, overOld: true, callBack);

    public static void Listen(string target, bool overOld, BridgeCallBack callBack)
    {
        Core.Listen(target, overOld, callBack);
        Channel?.CallNative(BridgeCore.TYPE_LISTEN, target, null);
    }

    public static void UnListen(string target)
    {
        Core.UnListen(target);
        Channel?.CallNative(BridgeCore.TYPE_UNLISTEN, target, null);
    }

    /// <summary>Answers at once with the given value, as if a native side had.</summary>
    public static void CallMock(string target, KJSONObject? mock, BridgeCallBack? callBack) =>
        Mock(nameof(CallMock), target, mock, callBack);

    public static void ListenMock(string target, KJSONObject? mock, BridgeCallBack? callBack) =>
        Mock(nameof(ListenMock), target, mock, callBack);

    public static void HandleMsgFromiOSNative(string json) => Instance.HandleMsgFromNative(json);

    public void HandleMsgFromNative(string msg) => _core.HandleMsgFromNative(msg);

    protected override void Initialize() => LogUtils.D("InitBridge");

    protected override void OnFrame(float deltaTime)
    {
        if (Clock.RealTime - _lastSweep < SweepSeconds)
            return;

        _lastSweep = Clock.RealTime;
        _core.Timer_Elapsed();
    }

    private static void Mock(string operation, string target, KJSONObject? mock, BridgeCallBack? callBack)
    {
        if (BridgeCore.IsNamed(target, operation))
            callBack?.OnSuccess?.Invoke(mock);
    }
}
