/*
 * Turns typed calls on the SDK into bridge messages, and their answers into C# values. Four routes
 * are used: Ask sends a call whose answer, failure or time-out reaches the callback as a record;
 * Hear registers a listener for an event; the Query methods wait for a reply and return it; and a
 * bare KWBridge.Call passes no handler for an answer. The class holds no state of its own: a
 * listener stays with the bridge, under its event's name, until another takes its place.
 */
using static Kestal.Sdk.SdkCall;
using Target = Kestal.Sdk.SDKMethodName;

namespace Kestal.Sdk;

/// <summary>
/// The typed face of the publisher's SDK: its start and the device. The other features extend it, a file to each.
/// </summary>
public sealed class MainSDK
{
    public static string Version => "1.0.9";

    public void SdkInit(Action<CallbackResult>? callback) => Ask(Target.SDKInit, null, callback, "OnInitCallBack: {0}");

    public string SdkGetDeviceId() => QueryText(Target.SDKGetDeviceId);

    public string SdkGetInstallId() => QueryText(Target.SDKGetInstallId);

    public void SdkSetDebugMode(bool debug) => KWBridge.Call(Target.SDKSetDebugMode, Param(("debug", debug)));

    public void SdkChangeLanguage(string language) => KWBridge.Call(Target.SdkSetLanguage, Param(("language", language)));

    /// <summary>
    /// True only when the reply is the boolean true; a missing reply, or one of another type,
    /// counts as unavailable.
    /// </summary>
    public bool SDKIsAvaliable(string apiName)
    {
        KLog.D(nameof(SDKIsAvaliable));
        return QueryFlag(Target.SDKIsAvaliable, Param(("apiName", apiName)));
    }

    public void SDKRequestPermission(IEnumerable<string> permissions, IRequestPermissionCallback callback)
    {
        KLog.D(nameof(SDKRequestPermission));
        // Both listeners are in place before the request leaves, so even an immediate answer is
        // heard. They replace those of an earlier request, whose callback then hears nothing more.
        ListenPermissionResult(callback);
        ListenPrivacyResult(callback);
        KWBridge.Call(Target.SDKRequestPermissions, Param(("permissions", KJSONObject.CreateList(permissions))));
    }

    public void ListenPermissionResult(IRequestPermissionCallback callback) => Hear<PermissionRequestResult>(
        SDKResultName.SDKRequestPermissionsResult, callback.OnPermissionResult, "OnPermissionCallBack: {0}");

    public void ListenPrivacyResult(IRequestPermissionCallback callback) =>
        Hear<PrivacyResult>(SDKResultName.SDKPrivacyResult, callback.onPrivacyResult, "OnPrivacyCallBack: {0}");

    public void SdkDeviceIsEmulator(Action<EmulatorResult>? callback)
    {
        KLog.D(nameof(SdkDeviceIsEmulator));
        Ask(Target.SdkIsEmulator, null, callback, "OnIsEmulatorCallBack --- ");
    }

    public void SdkOnExit(Action<OnExitResult>? callback)
    {
        KLog.D(nameof(SdkOnExit));
        Ask(Target.SdkOnExit, null, callback, "OnExitCallBack --- ");
    }

    /// <summary>
    /// Null when the reply is empty or does not fit the record; ToObject also reports the second
    /// case.
    /// </summary>
    public HBLocationModel? SdkGetLocation() => SdkUtil.ToObject<HBLocationModel>(QueryText(Target.SdkGetLocation));

    /// <summary>
    /// Gives -1 when the reply is not an int.
    /// </summary>
    public int SdkFetchNetState() => QueryNumber(Target.SDKFetchNetState);

    public string SdkGetSecureHeaders() => QueryText(Target.SdkGetSecureHeader);

    public string SdkReadPacketText() => QueryText(Target.SDKReadPacket);

    public int SdkWritePacketText(string data) => QueryNumber(Target.SDKWritePacket, Param(("data", data)));

    public void SdkRegisterDeepLink(string url) => KWBridge.Call(Target.SdkRegisterDeepLink, Param(("url", url)));

    public void SdkShowFloatingView() => KWBridge.Call(Target.SdkShowFloating);

    public void SdkHideFloatingView() => KWBridge.Call(Target.SdkHideFloating);
}
