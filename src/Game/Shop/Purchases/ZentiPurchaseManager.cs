using System.Globalization;

namespace Kestal.Shop;

/// <summary>Sells the products of the purchase table through the publisher's SDK, one purchase at a time.</summary>
public sealed class ZentiPurchaseManager : ComponentSingleton<ZentiPurchaseManager>
{
    private const string StoreIdPrefix = "com";

    private readonly OrderVerifier _orders = new();
    private List<HBProductModel>? _products;

    /// <summary>Whether the SDK has sent its list, even an empty one.</summary>
    public bool HasProducts => _products is not null;

    private static MainSDK SDK => HBSDKMgr.Instance.SDK;
    private static UserInfo Player => UserDataReader.Info;
    private static string ServerId => Env.ServerId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The SDK's id of a product that may be named by its store id; null for a store id that is not listed.</summary>
    public static string? CheckProductID(string productId) => productId.StartsWith(StoreIdPrefix, StringComparison.Ordinal)
        ? DataManager.Instance.DataPurchaseItems.GetPlatformItem(productId)?.id.ToString(CultureInfo.InvariantCulture)
        : productId;

    /// <summary>Goes on once the SDK is logged in, which it is asked to do when need be.</summary>
    public static void WaitLoginState(Action callback, Action? failed = null)
    {
        if (SDKManager.Instance.LoginState())
        {
            callback();
            return;
        }

        UserService.SDKLoginForAutoLogin(result =>
        {
            if (result.type != ResultType.Success)
            {
                failed?.Invoke();
                return;
            }

            KLog.D("sdkOpenID={0},roleid={1}", Player.sdk_open_id, Player.userId);
            callback();
        });
    }

    /// <summary>Fetches the prices and delivers lost orders, once the player is known. Harmless twice.</summary>
    public void Init()
    {
        RequestProduct();
        _orders.GetLossOrder();
    }

    public void RequestProduct() => RequestProduct(received: null, failed: null);

    /// <summary>For a caller that waits behind the loading screen, which a failure takes away.</summary>
    public void RequestProductUI(Action callback) => RequestProduct(callback, UIManager.Instance.HideLoading);

    public void GetAllSDKPruductInfo()
    {
        if (GameConfig.IsNetworkReachable)
            WaitLoginState(RequestProduct);
    }

    public HBProductModel? GetSDKProductInfo(string productId) =>
        CheckProductID(productId) is { } id ? _products?.Find(product => product.productId == id) : null;

    public string? GetSDKProductPrice(string productId) =>
        HasProducts ? GetSDKProductInfo(productId)?.priceDesc : LangUtil.Get("k.ui_close");

    /// <summary>Calls back once, unless the SDK never reports the payment. On success the callback must give the goods.</summary>
    public void Purchase(string productId, Action<StoreRequestResult> callback)
    {
        if (GameConfig.IsNetworkReachable)
            WaitLoginState(() => Pay(productId, callback), () => callback(StoreRequestResult.NoOrder));
        else
            callback(StoreRequestResult.NoOrder);
    }

    private void RequestProduct(Action? received, Action? failed)
    {
        if (!GameConfig.IsNetworkReachable)
        {
            failed?.Invoke();
            return;
        }

        SDK.SdkRequestProduct(Player.sdk_open_id, ServerId, Player.userId, reply =>
        {
            if (!reply.IsSuccess())
            {
                failed?.Invoke();
                return;
            }

            _products = reply.product?.products ?? [];
            foreach (var item in _products)
                KLog.D("productId={0},price = {1},des={2},appid={3}", item.productId, item.price, item.priceDesc, item.appid);
            received?.Invoke();
        });
    }

    private void Pay(string productId, Action<StoreRequestResult> callback)
    {
        if (UserService.IsNeedSdkBindOrLogin || GetSDKProductInfo(productId) is not { } item)
        {
            KLog.D(UserService.IsNeedSdkBindOrLogin ? "sdkOpenID OR roleid IS NULL" : "Product Item Is Null");
            callback(StoreRequestResult.NoOrder);
            return;
        }

        KLog.D(
            "item.productId:{0},currencyType:{1},activityJSONStringForCreateOrder:{2},goodsType:{3}",
            item.productId, item.currencyType, item.activityJSONStringForCreateOrder, item.goodsType);
        SDK.SdkPay(
            Player.sdk_open_id, item.productId, ServerId, item.currencyType, Player.userId, "rolename", "rolelevel",
            roleVipLevel: 0, "extroinfo", item.activityJSONStringForCreateOrder, item.goodsType,
            payment => OnPaymentEnded(payment, item, callback));
    }

    private void OnPaymentEnded(PayBuyProductResult payment, HBProductModel item, Action<StoreRequestResult> callback)
    {
        var (orderId, productId) = (payment.orderId ?? "", payment.productId ?? "");
        if (payment.IsSuccess())
        {
            KLog.D("onBuyProduct success, orderId:{0}, productId:{1},extra{2}", orderId, productId, item.extra);
            KLog.D("Start verify");
            _orders.Verify(orderId, productId, callback);
            return;
        }

        KLog.D("Pay failed result:{0}", payment);
        var isCancelled = (PayBuyProductError)payment.code is PayBuyProductError.Cancel or PayBuyProductError.IOSPayCancel;
        callback(new(isCancelled ? StoreRequestResultType.Cancel : StoreRequestResultType.Failed, orderId, productId));
    }
}
