/*
 * Sells one pack for real money and shows its price, discount and remaining time. Init builds the
 * item views and requests store prices, whose arrival redraws the popup through Refresh; OnEnter
 * draws it at once with whatever price is known by then. A tap on the button starts a store
 * purchase, and its result comes back to OnPurchaseEnded, which has the sale give the pack before
 * the success box appears. Expiry greys the button, and OnExit completes a sale left waiting for
 * completion.
 */
using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>The sale's popup: the pack on its ribbon with the discount, the coins, the store's price and the time left.</summary>
public sealed class PopupActivityLimitedTimeSale : ActivityPopup
{
    public const string Key = "act_sale";

    public const string ItemTemplate = "UIPropItemShort";

    /// <summary>The label of a button whose product has no price.</summary>
    public const string NoPriceLabel = "unknow";

    public const string TimeoutClip = "timeout";

    public UIActTimer timer = null!;
    public ActionElementGroup mainGroup = null!;
    public Text coinLabel = null!;
    public Button buyBtn = null!;
    public Text buyBtnLabel = null!;
    public Image buyBtnImg = null!;
    public Text saleText = null!;
    public UIAnimationHolder animHolder = null!;
    public SceneObject CompleteGo = null!;
    public ActionElement ClockAct = null!;
    public List<Transform> ItemParents = [];

    public const string GoodsKey = "k.ui_PopActivitySale_Goods";

    private LimitedTimeSaleActivity _sale = null!;

    public LimitedTimeSaleActivity Sale => _sale;

    public IReadOnlyList<UIPropItem> Items { get; private set; } = [];

    public override void Init(Activity activity, Resolver? resolver)
    {
        KeepResolver(resolver);
        _sale = (LimitedTimeSaleActivity)activity;
        Items = _sale.Config.MakeItemViews(ItemTemplate, ItemParents);
        foreach (var item in Items)
            animHolder.AddAware(item.aware);
        // Prices may arrive after the popup is gone, so the callback touches the views only while
        // it is alive.
        ActivityPrice.FetchThen(() =>
        {
            if (IsAlive)
                Refresh();
        });
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (_sale.State == ActivityState.WaitOpen)
            _sale.OnUserOpened();
        Refresh();
        mainGroup.Init(ActionElement.KeyEnter);
        CompleteGo.SetActive(false);
        buyBtn.SceneObject.SetActive(true);
        // The icon's tap blocks input before it shows the sale; the end of the entry animation
        // releases it.
        mainGroup.Play(ActionElement.KeyEnter, () => UIManager.Instance.Block(false));
        animHolder.Fire(UIAnimationType.Enter);
    }

    public override void OnEntered()
    {
        if (!_sale.IsExpired)
            return;

        Grey();
        ClockAct.Play(TimeoutClip);
    }

    public override void OnExit()
    {
        // A sale that is already closed, as after a purchase, is not completed again.
        if (_sale.State == ActivityState.WaitComplete && !_sale.IsClose)
            _sale.Complete();
        base.OnExit();
    }

    public void Refresh()
    {
        var price = ActivityPrice.Of(_sale.Config.EventProductKey);
        buyBtnImg.Sprite = ActivityPrice.ButtonSprite(price is not null);
        buyBtn.Interactable = price is not null;
        buyBtnLabel.Content = price ?? NoPriceLabel;
        coinLabel.Content = StringUtil.Coins(_sale.Config.Coins);
        saleText.Content = _sale.Config.SaleNum + "%";
        // Must follow the price lines, which light the button for any known price: an expired pack
        // with a price still ends up grey.
        if (_sale.IsExpired)
            Grey();
        timer.Init(_sale);
        timer.Show();
    }

    public void OnBuyBtnClick()
    {
        // Checked again at the tap, since the window can run out or the network drop after the
        // last Refresh lit the button.
        if (!_sale.CanPay || !GameConfig.IsNetworkReachable)
        {
            PopupUtils.SimplePopupBox(SalePack.UnavailableKey);
            return;
        }

        UIManager.Instance.ShowLoading();
        ZentiPurchaseManager.Instance.Purchase(_sale.Config.EventProductKey, OnPurchaseEnded);
    }

    protected override void OnCreate() => ActionHolder.Register(BasePopup.CustomPopupExitKey, done => mainGroup.Play(ActionElement.KeyExit, done));

    private void Grey()
    {
        buyBtnImg.Sprite = ActivityPrice.ButtonSprite(isLit: false);
        buyBtn.Interactable = false;
    }

    private void OnPurchaseEnded(StoreRequestResult result)
    {
        UIManager.Instance.HideLoading();
        // Every result but Success, whatever its type, is shown as Failed; nothing is given and
        // the popup stays open for another try.
        if (result.ResultType != StoreRequestResultType.Success)
        {
            PopupUtils.ActPurchaseResult(SalePack.ResultSprite, StoreRequestResultType.Failed, Goods, onClose: null);
            return;
        }

        _sale.OnUserPurchased(result.ProductId, result.OrderId);
        CompleteGo.SetActive(true);
        buyBtn.SceneObject.SetActive(false);
        // The popup closes only once the player dismisses the result box.
        PopupUtils.ActPurchaseResult(SalePack.ResultSprite, StoreRequestResultType.Success, Goods, () => popup.Close());
    }

    private string Goods => LangUtil.Format(GoodsKey, StringUtil.Coins(_sale.GetConfig().Coins));
}
