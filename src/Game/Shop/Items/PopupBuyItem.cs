/*
 * Init looks up the offer, fills the texts and makes the PurchaseItem, whose result event drives
 * all that follows a click on buy. When the coins suffice, the purchase is booked first, then the
 * coins fly, and OnPaid closes the popup and reports. When they do not, the popup gives way to the
 * shop, and OnShopClosed opens it anew with the same arguments and callbacks. Init must run before
 * the popup can sell anything.
 */
using Kestal.Analytics;

namespace Kestal.Shop;

/// <summary>Sells one kind of booster or tool for coins. Short of coins it leads to the shop, and back.</summary>
public sealed class PopupBuyItem : CoinPopup
{
    public Transform buyButton = null!;
    public Text buyText = null!;
    public Text title = null!;
    public Text description = null!;
    public Text counter = null!;
    public Image icon = null!;
    public ActionElementGroup parts = null!;
    public HardLook hardLook = null!;

    private int _shopId;
    private string? _specialTitle;
    private bool _isHard;
    private PurchaseItem? _purchase;
    private bool _isInteractable;

    /// <summary>Called after a purchase, before the popup closes.</summary>
    public Action? OnPurchaseComplete { get; set; }

    /// <summary>Called on leaving without buying; also after buying a tool in a level, whose bar redraws on it.</summary>
    public Action? OnCloseBtnClicked { get; set; }

    public void Init(int shopId, string? specialTitle, bool hardMode)
    {
        (_shopId, _specialTitle, _isHard) = (shopId, specialTitle, hardMode);
        parts.Init(ActionElement.KeyEnter);
        hardLook.Apply(hardMode);
        var tables = DataManager.Instance;
        // A missing offer or item leaves _purchase null, and the buy button then acts as a close
        // button.
        if (tables.dataItemShops.Get(shopId) is not { } offer || tables.dataItems.Get(offer.item_id) is not { } item)
        {
            KLog.E("[PopupBuyItem] item info null,check item data");
            return;
        }

        title.Content = string.IsNullOrEmpty(specialTitle) ? item.Name_i18n : specialTitle;
        description.Content = item.Desc_i18n;
        counter.Content = StringUtil.Count(offer.count);
        buyText.Content = LangUtil.Get("k.ui_buy") + KString.Format(" <color=#FFFAC7>{0}</color>", StringUtil.Coins(offer.price));
        icon.Sprite = SpritePackManager.Instance.GetFrom(item.img);
        // The offer's id picks the kind of purchase: 2003 gives family 2, a tool of kind 3. An id
        // of another family gives null, and the subscription below is skipped.
        _purchase = PurchaseItem.CreateItem(offer);
        _purchase?.OnPurchaseFinish += result => OnPurchaseFinish(offer, result);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        parts.Play(ActionElement.KeyEnter);
    }

    /// <summary>Until now, the second half of a double click neither buys nor dismisses.</summary>
    public override void OnEntered() => (_isInteractable, popup.onMaskClicked) = (true, OnCloseClicked);

    public void OnCloseClicked()
    {
        if (popup.IsClosing)
            return;

        popup.Close();
        OnCloseBtnClicked?.Invoke();
    }

    public void OnBuyClicked()
    {
        if (!_isInteractable || popup.IsClosing)
            return;

        // Not set again after a click, since each outcome closes the popup; a second click cannot
        // buy twice.
        _isInteractable = false;
        if (_purchase is null)
            OnCloseClicked();
        else
            _purchase.Purchase();
    }

    private void OnPurchaseFinish(DataItemShop offer, PurchaseResult result)
    {
        if (result == PurchaseResult.CashNotEnough)
        {
            // OnCloseBtnClicked is held back here, because the player may return from the shop and
            // still buy.
            CloseWith(() => PopupUtils.Shop(OnShopClosed));
            return;
        }

        // Coins and goods were already booked by Purchase before it raised this result. The block
        // covers just the coins' flight, and OnPaid lifts it.
        UIManager.Instance.Block(true);
        UICash.Spend(offer.price, buyButton.Position, () => OnPaid(offer));
    }

    private void OnPaid(DataItemShop offer)
    {
        UIManager.Instance.Block(false);
        CashWidget.dataOwner.Refill();
        CloseWith(OnPurchaseComplete);
        if (_purchase is PurchaseMagicTool && GameSceneManager.Instance.curSceneType == SceneType.Match)
            OnCloseBtnClicked?.Invoke();

        BiMgr.Report([
            new MoneyFlowInfo(CoinType.Coin, -offer.price, ReasonType.Booster, offer.item_id) { Changed = true },
            new ItemFlowInfo(offer.item_id, 1, MainReason.BuyItem, UserDataReader.Info.levelInfo.level) { Changed = true },
        ]);
    }

    private void OnShopClosed(PopupShop shop, int exitCode)
    {
        // Any other exit code counts as leaving without buying, so the caller hears it now.
        if (exitCode == PopupShop.Success)
            PopupUtils.PopupBuyItem(_shopId, _specialTitle, _isHard, OnPurchaseComplete, OnCloseBtnClicked);
        else
            OnCloseBtnClicked?.Invoke();
    }
}
