namespace Kestal.Sdk;

/// <summary>A handle on the publisher's native bridge class. Only a phone's host can provide one; none here does.</summary>
public interface INativeBridgeClass : IDisposable
{
    void handleMsgFromGame(string msg);

    string handleMsgFromGameSync(string msg);
}

/// <summary>The Android channel: calls leave in the next frame, in order, each through a handle of its own.</summary>
public sealed class AndroidUtils(Func<INativeBridgeClass> openBridgeClass) : NativeChannel
{
    protected override void Dispatch(KJSONObject message) => Loom.QueueOnMainThread(() => CallNative(message.ToString()));

    protected override void Send(string msg)
    {
        using var bridge = openBridgeClass();
        bridge.handleMsgFromGame(msg);
    }

    protected override string SendSync(string msg)
    {
        using var bridge = openBridgeClass();
        return bridge.handleMsgFromGameSync(msg);
    }
}
