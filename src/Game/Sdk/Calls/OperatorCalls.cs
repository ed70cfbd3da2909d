/*
 * Adds the operator's features to MainSDK as extension methods, which pack their arguments into a
 * parameter object and pass it on. All but SdkGetExperimentValue nest the members under "data".
 * Bulletins, codes and gifts are answered once through Ask, experiments are read synchronously,
 * and a page with a callback reports by an event. The member names differ between calls, as with
 * roleId and role_id, and are part of the message, so they cannot be made uniform here alone.
 */
using static Kestal.Sdk.SdkCall;
using Result = Kestal.Sdk.SDKResultName;
using Target = Kestal.Sdk.SDKMethodName;

namespace Kestal.Sdk;

/// <summary>What the game's operator offers through the SDK: pages, bulletins, gifts and experiments.</summary>
public static class OperatorCalls
{
    extension(MainSDK sdk)
    {
        /// <summary>Shows a page. The callback, if there is one, hears when it closes.</summary>
        public void SdkShowWebViewController(
            string title, string url, string source, int orientation, Action<CallbackResult>? callback)
        {
            var page = Data(("title", title), ("url", url), ("fromSource", source), ("orientation", orientation));
            // Without a callback the page goes to a target of its own and no listener is touched,
            // so one left by an earlier page stays in place. With a callback, Begin listens to the
            // exit event before it shows the page, and replaces the earlier listener.
            if (callback is null)
                KWBridge.Call(Target.SDKShowWebViewController, page);
            else
                Begin(Target.SDKShowWebViewWithCallbackController, page, Result.SDKWebViewExitResult, callback);
        }

        public void SdkGetBulletins(
            string? openId, string language, string region, int scene, Action<BulletinRet>? callback,
            string serverId, string zoneId, string? roleId, KJSONObject extraInfo)
        {
            // extraInfo travels as text and not as a nested object, and must not be null, because
            // ToString is called on it. openId and roleId may be null.
            var reader = Data(
                ("openId", openId), ("serverId", serverId), ("zoneId", zoneId), ("language", language), ("scene", scene),
                ("region", region), ("extraInfo", extraInfo.ToString()), ("roleId", roleId));
            Ask(Target.SDKGetBulletins, reader, callback, "OnRequestBulletinCallBack --- {0}");
        }

        public void SdkGetCDKeyInfo(
            string roleId, string serverId, string cdKey, Action<CallbackResult>? callback, string accessToken)
        {
            var code = Data(("role_id", roleId), ("server_id", serverId), ("cdKey", cdKey), ("access_token", accessToken));
            Ask(Target.SdkGetCDKey, code, callback);
        }

        public void SdkGetGiftInfo(
            string activityId, string processId, bool fromH5, Action<GiftExchangeResult>? callback,
            string accessToken, string serverId, string roleID, string fromSource)
        {
            var gift = Data(
                ("access_token", accessToken), ("activity_id", activityId), ("process_id", processId), ("from_H5", fromH5),
                ("server_id", serverId), ("role_id", roleID), ("from_source", fromSource));
            Ask(Target.SdkGetGift, gift, callback);
        }

        // False for anything but the boolean true, so a missing reply looks the same as a refusal.
        public bool SdkRegisterExperiment(string key, string description, string owner, string defaultValue) => QueryFlag(
            Target.SdkRegisterExperiment,
            Data(("key", key), ("description", description), ("owner", owner), ("defaultValue", defaultValue)));

        // A null reply becomes an empty text here, not the defaultValue given at registration.
        public string SdkGetExperimentValue(string key, bool withExposure) =>
            QueryText(Target.SdkGetExperiment, Param(("key", key), ("withExposure", withExposure)));
    }
}
