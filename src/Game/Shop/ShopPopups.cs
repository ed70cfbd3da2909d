/*
 * Each opener passes PopupUtils a popup's name and a callback that hands that popup its data and
 * listeners. The popup that comes back may be null, and callers learn how it ended through the
 * listeners they gave.
 */
namespace Kestal.Shop;

/// <summary>The openers of the shops, of the energy popup and of the daily reward.</summary>
public static class ShopPopups
{
    extension(PopupUtils)
    {
        public static BasePopup? Shop(Action<PopupShop, int>? onClose = null, Resolver? resolver = null) =>
            PopupUtils.Open<PopupShop>(nameof(PopupShop), shop =>
            {
                shop.ShopExitListener = onClose;
                shop.Init(resolver);
            });

        /// <param name="itemId">The id of an offer of the item shop.</param>
        public static BasePopup? PopupBuyItem(
            int itemId, string? title = null, bool hardMode = false, Action? onPurchase = null, Action? onClose = null) =>
            PopupUtils.Open<PopupBuyItem>("PopupBuyItem", offer =>
            {
                offer.Init(itemId, title, hardMode);
                (offer.OnPurchaseComplete, offer.OnCloseBtnClicked) = (onPurchase, onClose);
            });

        // Coins adds up the coin rows of the package, so rows of 100 and 50 give 150. The sum is
        // passed on for a failed or cancelled purchase too, where Init leaves it out of the note.
        public static BasePopup? PurchaseResult(DataPurchase purchase, StoreRequestResultType resultType, Action? onClose) =>
            PopupUtils.PurchaseResult(UiShopGood.GetGoodImg(purchase.pkg_id), resultType, onClose, purchase.Coins);

        // A success with coins left at 0 shows no note, and a null img turns the icon off.
        public static BasePopup? PurchaseResult(Sprite? img, StoreRequestResultType resultType, Action? onClose, int coins = 0) =>
            PopupUtils.Open<PopupPurchaseResult>(nameof(PopupPurchaseResult), result =>
            {
                result.Init(img, resultType, coins);
                // Runs from the popup's OnExit; a null onClose adds nothing.
                result.CloseListener += onClose;
            });

        /// <summary>Loads the daily reward, leaving it to the caller to show.</summary>
        public static BasePopup? DailyReward(Action? onClose) =>
            PopupUtils.Load<PopupDailyReward>(nameof(PopupDailyReward), reward => reward.onClose = onClose);

        // The popup's name has a capital U that the class lacks, so nameof would give a different
        // string.
        public static BasePopup? Energy(Action<PopupEnergy>? onClose = null, Resolver? resolver = null) =>
            PopupUtils.Open<PopupEnergy>("PopUpEnergy", energy =>
            {
                energy.onCloseCB = onClose;
                energy.Init(resolver);
            });
    }
}
