using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>The store's price of an activity's product, or none: also before the store's list has come.</summary>
public static class ActivityPrice
{
    public const string BuyButton = "bt_3";
    public const string GreyButton = "bt_3_hui";

    public static string? Of(string productKey)
    {
        var store = ZentiPurchaseManager.Instance;
        return store.HasProducts && store.GetSDKProductPrice(productKey) is { Length: > 0 } price ? price : null;
    }

    public static Sprite? ButtonSprite(bool isLit) =>
        SpritePackManager.Instance.GetFrom(Atlas.Main_1, isLit ? BuyButton : GreyButton);

    /// <summary>Fetches the store's list behind the loading screen, logging the SDK in again first, and then refreshes.</summary>
    public static void FetchThen(Action refresh)
    {
        var store = ZentiPurchaseManager.Instance;
        if (store.HasProducts)
            return;

        UIManager.Instance.ShowLoading();
        UserService.SDKLoginForAutoLogin(result =>
        {
            if (result.type != ResultType.Success)
            {
                UIManager.Instance.HideLoading();
                return;
            }

            store.RequestProductUI(() =>
            {
                UIManager.Instance.HideLoading();
                refresh();
            });
        });
    }
}
