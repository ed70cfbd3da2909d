/*
 * Shows one pack and runs its purchase. Init stores the pack and its activity, and RefreshUI
 * redraws everything from them, so it can be called again whenever a price, the time or the bought
 * state may have changed. A click on the button starts a store purchase, whose result comes back
 * to OnPurchaseEnded; only a success reaches the activity, which records it and tells whether the
 * popup should now close.
 */
using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>One pack of the discounts' popup: its items, discount, coins, price button and bought mark.</summary>
public sealed class PopupActDiscountsCountain : Component
{
    public const string ItemTemplate = "UIDiscountItemShort";

    /// <summary>The label of a button whose product has no price.</summary>
    public const string NoPriceLabel = "unknown";

    private const string GoodsKey = "k.ui_PopActivityDiscounts_Goods";

    /// <summary>The popup that holds the panel, which closes once both packs are bought.</summary>
    [NonSerialized] public PopupActivityDiscounts popup = null!;
    public Button buyBtn = null!;
    public Text buyText = null!;
    public Image buyBtnImg = null!;
    public Text saleText = null!;
    public Text CoinText = null!;
    public SceneObject CompletedGo = null!;
    public List<Transform> ItemParents = [];

    private List<UIPropItem> _items = [];
    private DiscountsActivity? _discounts;

    public bool Inied { get; private set; }

    public SalePack? PropItem { get; private set; }

    public bool ProductCanBuy { get; private set; }

    public IReadOnlyList<UIPropItem> UIPropItems => _items;

    public void Init(SalePack pack, DiscountsActivity discounts)
    {
        (Inied, PropItem, _discounts) = (true, pack, discounts);
        RefreshUI();
    }

    public void RefreshUI()
    {
        // The popup refreshes its whole list of panels, including any that got no pack; those stop
        // here.
        if (!Inied || PropItem is not { } pack || _discounts is not { } discounts)
            return;

        var isBought = discounts.IsBought(pack);
        CompletedGo.SetActive(isBought);
        buyBtn.SceneObject.SetActive(!isBought);
        CoinText.Content = StringUtil.Coins(pack.Coins);
        saleText.Content = pack.SaleNum + "%";
        // A null price means that the product cannot be bought now: the label becomes NoPriceLabel
        // and the button is disabled. An expired activity disables it too, but the price stays
        // visible.
        var price = ActivityPrice.Of(pack.EventProductKey);
        ProductCanBuy = price is not null;
        buyText.Content = price ?? NoPriceLabel;
        buyBtnImg.Sprite = ActivityPrice.ButtonSprite(ProductCanBuy && !discounts.IsExpired);
        buyBtn.Interactable = ProductCanBuy && !discounts.IsExpired;
        RefreshItems(pack);
    }

    public void OnBuyBtnClick()
    {
        // Checked again at the click, because the activity can expire after the last RefreshUI
        // while the button still looks active.
        if (!ProductCanBuy || PropItem is not { } pack || _discounts is not { IsExpired: false } discounts)
            return;
        if (!GameConfig.IsNetworkReachable)
        {
            PopupUtils.SimplePopupBox(SalePack.UnavailableKey);
            return;
        }

        UIManager.Instance.ShowLoading();
        // The callback holds the pack and activity of this click, so the result goes to them even
        // if Init has since given the panel others.
        ZentiPurchaseManager.Instance.Purchase(pack.EventProductKey, result => OnPurchaseEnded(pack, discounts, result));
    }

    private void RefreshItems(SalePack pack)
    {
        // With an equal count the views are kept and only their contents change; with three views
        // and four items, all three are destroyed and four are made.
        if (_items.Count == pack.PropList.Count)
        {
            foreach (var (view, prop) in _items.Zip(pack.PropList))
                view.SetItemAward(prop.ItemId, prop.count);
            return;
        }

        foreach (var view in _items)
        {
            view.SceneObject.SetActive(false);
            view.SceneObject.Destroy();
        }

        _items = pack.MakeItemViews(ItemTemplate, ItemParents);
    }

    private void OnPurchaseEnded(SalePack pack, DiscountsActivity discounts, StoreRequestResult result)
    {
        UIManager.Instance.HideLoading();
        // Every result other than Success is shown as Failed and leaves the activity untouched, so
        // the pack can be tried again.
        if (result.ResultType != StoreRequestResultType.Success)
        {
            PopupUtils.ActPurchaseResult(SalePack.ResultSprite, StoreRequestResultType.Failed, GoodsOf(pack), onClose: null);
            return;
        }

        // Set here directly, since OnUserPurchased changes only the activity's data and does not
        // redraw the panel.
        CompletedGo.SetActive(true);
        buyBtn.SceneObject.SetActive(false);
        // The pack is given before the result box appears, so delivery does not depend on the
        // player closing that box.
        var isAllBought = discounts.OnUserPurchased(result.ProductId, result.OrderId, pack.Id);
        PopupUtils.ActPurchaseResult(SalePack.ResultSprite, StoreRequestResultType.Success, GoodsOf(pack), () =>
        {
            // Runs when the result box closes, by which time the popup may already be gone, hence
            // the IsAlive test.
            if (isAllBought && popup.IsAlive)
                popup.popup.Close();
        });
    }

    private static string GoodsOf(SalePack pack) => LangUtil.Format(GoodsKey, pack.CoinNum);
}
