/*
 * Holds the event names under which Hear and Begin register listeners with the bridge. Each text
 * must equal the name that the native side sends, or its listener hears nothing. A name has one
 * listener at a time, so two calls that listen to the same one displace each other's callbacks.
 */
namespace Kestal.Sdk;

/// <summary>The events by which the native SDK reports results.</summary>
public static class SDKResultName
{
    public const string SDKRequestPermissionsResult = "requestPermissionsResult";
    public const string SDKPrivacyResult = "privacyResult";
    public const string SDKLoginResult = "requestLoginResult";
    public const string SDKLogoutResult = "requestLogoutResult";
    public const string SDKWebViewExitResult = "requestExitResult";
    public const string SDKBuyProductResult = "requestBuyProductResult";
    /// <summary>
    /// Separate from the ordinary purchase result, so that a listener for extra payments outlasts
    /// each SdkPay.
    /// </summary>
    public const string SdkExtraPayResult = "requestExtraBuyProductResult";
    public const string SdkPingResult = "requestPingResult";
    public const string SDKBindResult = "requestBindResult";
    public const string SDKAuthLoginResult = "authLoginInterfaceResult";
    public const string SDKAuthBindResult = "authBindInterfaceResult";
    public const string SDKAuthConnectResult = "authConnectInterfaceResult";
    public const string SDKRealNameResult = "requestRealNameResult";
    public const string SDKChannelLogoutResult = "requestChannelLogoutResult";
    public const string SDKChannelSwitchAccountResult = "requestChannelSwitchAccountResult";
    public const string SDKChannelBindSuccessResult = "requestChannelBindSuccessResult";
    public const string SDKChannelOnExitResult = "requestChannelExitResult";
}
