namespace Kestal.Sdk;

/// <summary>
/// The channel to the host's SDK. Messages leave at once, so that those of a quit arrive; answers come a frame later.
/// </summary>
public sealed class DesktopChannel : NativeChannel
{
    private readonly INativeSdk _sdk;

    public DesktopChannel(INativeSdk sdk)
    {
        _sdk = sdk;
        sdk.Sent += msg => Loom.QueueOnMainThread(() => KWBridge.Instance.HandleMsgFromNative(msg));
    }

    protected override void Send(string msg) => _sdk.Handle(msg);

    protected override string SendSync(string msg) => _sdk.HandleSync(msg);
}
