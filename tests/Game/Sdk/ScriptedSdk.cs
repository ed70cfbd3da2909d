namespace Kestal.Tests.Sdk;

/// <summary>Takes the place of the game's SDK until it is disposed. It says nothing but what a test has it say.</summary>
public sealed class ScriptedSdk : INativeSdk, IDisposable
{
    private readonly NativeChannel? _before;

    public ScriptedSdk()
    {
        TestGame.Boot();
        HBSDKMgr.Instance.Init();
        (_before, KWBridge.Channel) = (KWBridge.Channel, new DesktopChannel(this));
    }

    public event Action<string>? Sent;

    public List<string> Received { get; } = [];

    public string SyncReply { get; set; } = "";

    public long LastCallbackId => Received.Select(MsgUtils.ParseMsg).Last(message => message.CallbackId > 0).CallbackId;

    public void Handle(string message) => Received.Add(message);

    public string HandleSync(string message) => SyncReply;

    public void Say(string message)
    {
        Sent?.Invoke(message);
        TestGame.Tick();
    }

    public void Reply(string members, long? callbackId = null) =>
        Say(FormattableString.Invariant($$"""{"source":1,"callback_id":{{callbackId ?? LastCallbackId}},{{members}}}"""));

    public void Raise(string name, string data) => Say($$"""{"source":2,"type":3,"target":"{{name}}","data":{{data}}}""");

    /// <summary>Lets the time pass that any call may take.</summary>
    public static void OutwaitCalls() => TestGame.Tick(frames: 13, step: 1);

    public void Dispose() => KWBridge.Channel = _before;
}
