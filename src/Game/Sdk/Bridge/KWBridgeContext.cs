namespace Kestal.Sdk;

/// <summary>An operation of the game that the native side may call.</summary>
public interface IBridgeAPI
{
    void OnCall(KWBridgeContext context, KJSONObject? param);
}

/// <summary>The same as a delegate. An <see cref="IBridgeAPI"/> of the same name wins over it.</summary>
public sealed record BridgeAPI(Action<KWBridgeContext, KJSONObject?>? OnCallBridgeAPI);

/// <summary>Answers one call of the native side, at once or later.</summary>
public sealed class KWBridgeContext(BridgeMsg Msg)
{
    public void CallBackResult(KJSONObject? data) => Send(MsgUtils.PacketSuccessBackMsg(Msg, data));

    public void CallBackFailed(int code, string failMsg) => Send(MsgUtils.PacketFailedMsg(Msg, code, failMsg));

    private static void Send(KJSONObject answer) => KWBridge.Channel?.CallNative(answer.ToString());
}
