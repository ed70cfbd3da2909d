/*
 * Holds the game's one MainSDK, and answers from a fixed list which optional modules are present.
 * Init must run before SDK is read; IsReady tells whether it has. Init only creates the object and
 * sets the bridge's time-out, so the native SDK still has to be started through SdkInit.
 */
namespace Kestal.Sdk;

/// <summary>Owns the <see cref="MainSDK"/>, and knows which of the SDK's optional modules the game was built with.</summary>
public sealed class HBSDKMgr : ComponentSingleton<HBSDKMgr>
{
    /// <summary>
    /// The Is...Work properties look their names up here by exact text, so only IsAdjustWork and
    /// IsRatingWork are true. Adding a name turns on its property, not the module itself.
    /// </summary>
    private static readonly string[] Modules = ["HBSDK.BaseAdjustSDK", "HBSDK.BaseRatingSDK"];

    private MainSDK? _sdk;

    /// <summary>Whether <see cref="Init"/> has run, and so whether there is an <see cref="SDK"/>.</summary>
    public bool IsReady => _sdk is not null;

    public MainSDK SDK => _sdk ?? throw new InvalidOperationException("The SDK has not been initialised.");

    /// <summary>
    /// While this is set, SdkUtil passes it unreadable answers and exceptions thrown by callbacks;
    /// while it is null, they go to the log and to World.Current.Report respectively.
    /// </summary>
    public HBExeptionInterface? exceptionCallback { get; set; }

    public static bool IsReplayWork => existClass("HBSDK.BaseReplaySDK");
    public static bool IsVoiceWork => existClass("HBSDK.BaseVoiceSDK");
    public static bool IsAdjustWork => existClass("HBSDK.BaseAdjustSDK");
    public static bool IsPushWork => existClass("HBSDK.BasePushSDK");
    public static bool IsShareWork => existClass("HBSDK.ShareSDK");
    public static bool IsTranslateWork => existClass("HBSDK.BaseTranslateSDK");
    public static bool IsForceUpgradeWork => existClass("HBSDK.BaseUpgradeSDK");
    public static bool IsBrevikWork => existClass("HBSDK.BaseBrevikSDK");
    public static bool IsDownloadWork => existClass("HBSDK.BaseDownloadSDK");
    public static bool IsPointsSystemWork => existClass("HBSDK.PointsSDK");
    public static bool IsRatingWork => existClass("HBSDK.BaseRatingSDK");
    public static bool IsPosterWork => existClass("HBSDK.BasePosterSDK");
    public static bool IsReactNativeWork => existClass("HBSDK.BaseReactNativeSDK");
    public static bool IsRZMMonitorWork => existClass("HBSDK.BaseRZMSDK");

    public static bool existClass(string className) => Modules.Contains(className);

    public void Init()
    {
        // A repeated call changes nothing, so references to the first MainSDK stay valid.
        if (IsReady)
            return;

        _sdk = new MainSDK();
        KWBridge.setCallBackTimeout(BridgeCore.TIMEOUT_TIME);
    }
}
