/*
 * Adds the store's operations to MainSDK. Product queries and pay limits go through Ask, which
 * ties the answer to its own call, while a purchase is answered by an event, which is tied only to
 * the event's name. Purchases and extra payments use different events, so their listeners do not
 * displace each other. The product request and the order nest their members under "data"; the
 * other calls with parameters send them at the top level.
 */
using static Kestal.Sdk.SdkCall;
using Result = Kestal.Sdk.SDKResultName;
using Target = Kestal.Sdk.SDKMethodName;

namespace Kestal.Sdk;

/// <summary>The SDK's store.</summary>
public static class PaymentCalls
{
    extension(MainSDK sdk)
    {
        public void SdkRequestProduct(
            string? sdkOpenId, string serverId, string? roleId, Action<PayRequestProductResult>? callback) =>
            Ask(
                Target.SDKRequestProduct,
                Data(("sdkOpenId", sdkOpenId), ("gameServerId", serverId), ("roleId", roleId)),
                callback,
                "OnRequestProductCallBack --- ");

        /// <summary>The result reaches the latest payment only: run one at a time.</summary>
        public void SdkPay(
            string? sdkOpenId, string? productId, string serverId, string? currency, string? roleId, string roleName,
            string roleLevel, int roleVipLevel, string extraInfo, string? activity, int goodsType,
            Action<PayBuyProductResult>? callback)
        {
            var order = Data(
                ("sdkOpenId", sdkOpenId), ("productId", productId), ("serverId", serverId), ("currency", currency),
                ("roleId", roleId), ("roleName", roleName), ("roleLevel", roleLevel), ("roleVipLevel", roleVipLevel),
                ("extraInfo", extraInfo), ("activity", activity), ("goodsType", goodsType));
            // Begin registers the callback before it sends the order. If payment B starts while A
            // is open, B's callback takes A's place, and would also receive A's result if that
            // came later.
            Begin(Target.SDKPay, order, Result.SDKBuyProductResult, callback, "OnBuyProductCallBack --- ");
        }

        public void SdkCheckLeftOrder() => KWBridge.Call(Target.SdkCheckLeftOrder);

        public void SdkQueryProducts(IEnumerable<string> productIds, Action<QueryProductResult>? callback) =>
            Ask(Target.SdkQueryProducts, Param(("productIds", KJSONObject.CreateList(productIds))), callback);

        // Only listens and sends nothing, so it has to run before such a payment is reported. A
        // null callback still replaces the earlier listener, and the results then reach no one.
        public void SdkRegisterExtraPayCallback(Action<PayBuyProductResult>? callback) =>
            Hear(Result.SdkExtraPayResult, callback);

        public void SdkSetPayLimit(string country, string serverId, KJSONObject? content, Action<PayLimitResult>? callback) =>
            Ask(Target.SdkSetPayLimit, Param(("country", country), ("serverId", serverId), ("content", content)), callback);

        public void SdkFetchPayLimit(string country, string serverId, Action<PayLimitResult>? callback) =>
            Ask(Target.SdkFetchPayLimit, Param(("country", country), ("serverId", serverId)), callback);
    }
}
