/*
 * Sells coin packs in a popup and takes one order at a time. Entering builds a cell for each
 * purchase row of the coin pack type and starts their entrance; a click on a cell's button reaches
 * Buy, which passes the order to the store. A successful order holds its coins off the counter and
 * gives the awards, then, once the result popup closes, flies the coins and closes the shop. A
 * failed one leaves the shop open for another try. _takesOrders gates the orders, and _exitCode
 * carries the outcome to ShopExitListener.
 */
using Kestal.Analytics;

namespace Kestal.Shop;

/// <summary>The shop of coin packs. It closes after a purchase, and stays open after a failed one.</summary>
public sealed class PopupShop : CoinPopup
{
    public const string Key = "shop";

    public const int Closed = 0;
    public const int Failed = 1;
    public const int Success = 2;

    private const int CoinPackType = 0;

    /// <summary>The part that all store ids share, which analytics leaves out.</summary>
    private const int StoreIdPrefixLength = 23;

    public Transform coinItemContainer = null!;
    public ActionElement frameAct = null!;
    public ActionElement closeAct = null!;
    public UIAnimationHolder aniHolder = null!;

    /// <summary>Seconds between the entrances of two cells, and before that of the first.</summary>
    public float delayAdd;
    public float delayBase;

    private readonly List<UiShopGood> _cells = [];
    private Resolver? _resolver;
    /// <summary>
    /// Stays Closed until an order ends. A failure is kept while the shop is open, so a player who
    /// then closes it without buying leaves with Failed.
    /// </summary>
    private int _exitCode;
    /// <summary>
    /// False until the entrance ends, and from an accepted click until the failure has been
    /// dismissed. After a success it stays false, so a shop on its way out takes no second order.
    /// </summary>
    private bool _takesOrders;

    /// <summary>Told the exit code when the shop starts to close.</summary>
    public Action<PopupShop, int>? ShopExitListener { get; set; }

    private static ZentiPurchaseManager Store => ZentiPurchaseManager.Instance;

    /// <param name="resolver">A run of home events, to go on once the shop has gone.</param>
    public void Init(Resolver? resolver) => (_resolver, _exitCode) = (resolver, Closed);

    public override void OnEnter()
    {
        base.OnEnter();
        closeAct.InitPlay(ActionElement.KeyEnter);
        foreach (var pack in DataManager.Instance.dataPurchases.datas.Where(row => row.type == CoinPackType))
            AddCell(pack);
        if (!Store.HasProducts)
            FetchPrices();
        // The cells must be registered with the holder by now, which AddCell does.
        aniHolder.Fire(UIAnimationType.Enter, delayAdd, delayBase);
    }

    public override void OnEntered() => _takesOrders = true;

    public override void OnExit()
    {
        base.OnExit();
        closeAct.Play(ActionElement.KeyExit);
        ShopExitListener?.Invoke(this, _exitCode);
    }

    public override void OnExited() => _resolver?.Resolve(true);

    /// <summary>
    /// Only the frame's clip is given done, so it alone decides when the exit is over; the cells'
    /// exits run beside it and are not waited for.
    /// </summary>
    protected override void OnCreate() => ActionHolder.Register(BasePopup.CustomPopupExitKey, done =>
    {
        aniHolder.Fire(UIAnimationType.Exit);
        frameAct.Play(ActionElement.KeyExit, done);
    });

    private static void Deliver(DataPurchase pack, StoreRequestResult order)
    {
        var awards = pack.Awards;
        UserDataService.AddAward(awards);
        CashWidget.dataOwner.Refill();
        KLog.D("[PopupShop] purchase success");

        var product = Store.GetSDKProductInfo(order.ProductId);
        // An id of 30 characters reports its last 7. Math.Min keeps an id shorter than the prefix
        // from throwing, and leaves it an empty reason.
        var subReason = pack.pku[Math.Min(StoreIdPrefixLength, pack.pku.Length)..];
        BiMgr.Report([
            new ChargeFlowInfo(order.ProductId, order.OrderId, product?.price ?? 0, product?.currencyType),
            .. awards.Select(item => new ItemFlowInfo(item.ItemId, item.Num, MainReason.Package, subReason) { Changed = true }),
        ]);
    }

    private void AddCell(DataPurchase pack)
    {
        var cell = AssetsUtil.Get<UiShopGood>("Prefabs/UI/Normal/UiShopGood.prefab", coinItemContainer);
        cell.BuyBtnClickedListener += Buy;
        cell.Init(pack);
        aniHolder.AddAware(cell.aware);
        _cells.Add(cell);
    }

    private void FetchPrices()
    {
        UIManager.Instance.ShowLoading();
        ZentiPurchaseManager.WaitLoginState(() => Store.RequestProductUI(ShowPrices), UIManager.Instance.HideLoading);
    }

    private void ShowPrices()
    {
        UIManager.Instance.HideLoading();
        // Prices can arrive after the shop has gone, so destroyed cells are passed over.
        foreach (var cell in _cells.Where(cell => cell.IsAlive))
            cell.UpdatePrice();
    }

    private void Buy(DataPurchase pack)
    {
        if (!_takesOrders || popup.IsClosing)
            return;

        _takesOrders = false;
        if (!Store.HasProducts || pack.Awards.Count == 0)
        {
            // No order reaches the store on this path; leaving the box counts as a failure and
            // lets the player order again.
            PopupUtils.SimplePopupBox("k.ui_PopupShop_Unavailable", onExit: StayAfterFailure);
            return;
        }

        UIManager.Instance.ShowLoading();
        Store.Purchase(pack.pku, order => OnPurchaseEnded(pack, order));
    }

    private void OnPurchaseEnded(DataPurchase pack, StoreRequestResult order)
    {
        UIManager.Instance.HideLoading();
        UIManager.Instance.Block(false);
        if (order.ResultType == StoreRequestResultType.Success)
        {
            var coins = pack.Awards.Where(award => award.ItemId == ZentiItems.Coin).Sum(award => award.Num);
            // Must come before Deliver, which refills the counter: with 500 coins owned and 200
            // bought, the counter's total stays at 700 - 200 = 500 until the coins land.
            CashWidget.HoldBack(coins);
            Deliver(pack, order);
            ShowResult(pack, StoreRequestResultType.Success, shown =>
            {
                FlyCoins(coins, shown);
                CloseWith(() => _exitCode = Success);
            });
        }
        else
        {
            KLog.W("[PopupShop] purchase failed,purchase id: {0}", pack.id);
            ShowResult(pack, StoreRequestResultType.Failed, _ => StayAfterFailure());
        }
    }

    private void StayAfterFailure() => (_exitCode, _takesOrders) = (Failed, true);

    /// <param name="then">Told where the result showed the pack's picture.</param>
    private static void ShowResult(DataPurchase pack, StoreRequestResultType result, Action<Vector3> then)
    {
        var layout = WidgetData.Create().ExitAll().Push();
        var shown = PopupUtils.PurchaseResult(pack, result, null)?.GetComponent<PopupPurchaseResult>();
        shown?.CloseListener += () =>
        {
            // Brings back the layout beneath, with the coin counter that the coins fly to, before
            // the callback sends them off.
            layout.Pop();
            then(shown.mainIcon.Transform.Position);
        };
    }

    /// <summary>The coins of a pack fly from its picture to the coin counter, which counts up as they land.</summary>
    private static void FlyCoins(int coins, Vector3 from)
    {
        if (coins == 0)
            return;

        var flight = AssetsUtil.GetUiElement<DailyAwardItem>(nameof(DailyAwardItem), UIManager.Instance.Group[UILayerNames.Top].Transform);
        flight.Transform.Position = from;
        flight.Init();
        flight.SetItemAward(ZentiItems.Coin, coins);
        flight.FlyToUi(arrived: null);
    }
}
