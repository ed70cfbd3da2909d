/*
 * Packs calls and events into messages and hands their text to the platform. One-way messages pass
 * through Dispatch to CallNative and then Send; synchronous calls go to SendSync, and ParseResult
 * turns the reply into a value. A platform supplies Send and SendSync, and may override Dispatch
 * to choose when a message leaves.
 */
namespace Kestal.Sdk;

/// <summary>Carries the bridge's messages to one platform's native side.</summary>
public abstract class NativeChannel
{
    public void CallNative(int type, string target, KJSONObject? param, long callbackId = 0) =>
        Dispatch(MsgUtils.PacketCallMsg(type, target, param, callbackId));

    public void SendEventNative(string target, KJSONObject? data) => Dispatch(MsgUtils.PacketEventMsg(target, data));

    public void CallNative(string msg)
    {
        LogUtils.D("CallNative:" + msg);
        Send(msg);
    }

    /// <summary>
    /// Skips Dispatch, so on a channel that queues there, as AndroidUtils does, this call can
    /// overtake one-way calls made just before it.
    /// </summary>
    public object? CallNativeSync(int type, string target, KJSONObject? param) =>
        CallNativeSync(MsgUtils.PacketCallSyncMsg(type, target, param).ToString());

    public object? CallNativeSync(string msg)
    {
        LogUtils.D("CallNativeSync:" + msg);
        var reply = SendSync(msg);
        LogUtils.D("CallNativeSync result:" + reply);
        return MsgUtils.ParseResult(reply);
    }

    /// <summary>
    /// Sends at once. An override may delay this, but has to end in CallNative for the message to
    /// be logged and sent.
    /// </summary>
    protected virtual void Dispatch(KJSONObject message) => CallNative(message.ToString());

    protected abstract void Send(string msg);

    protected abstract string SendSync(string msg);
}
