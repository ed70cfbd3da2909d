/*
 * Collects coins from won levels into a capped balance and sells that balance as one store
 * product, keeping progress in the activity record's meta. Opening parses meta and config, settles
 * the state and subscribes to level-passed events; each counted win adds coins, sets flags and
 * saves. Those flags later become an icon shake or the popup through the pending hooks. Wins count
 * only in the Open state, which a new bank reaches when its popup is first entered. A purchase, a
 * lost order or the window's end leads to Complete, which closes the activity and withdraws its
 * icon and handler.
 */
using Kestal.Analytics;
using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>
/// The bank: every won level puts coins into it, up to a limit, and once it holds enough the player may buy it with real money
/// and receives every coin in it.
/// </summary>
public sealed class BankActivity : Activity, ILostOrderTaker
{
    /// <summary>The row of the purchase table whose product is the bank.</summary>
    public const int PURCHASE_ID = 7;

    public const string PopupName = "PopupActivityBank";
    public const string IconTemplate = "ActBankIcon.prefab";
    public const string BadgeIcon = "huodong_youxinei_xiaoicon_cunqianguan";
    public const string BadgeThing = "huodong_youxinei_icon_cunqianguan";
    /// <summary>
    /// Returned by GetPrice when the table has no row for the bank. It is not null, so a buy click
    /// still reaches UserPurchasing, which then reports the shop as unavailable.
    /// </summary>
    public const string PriceError = "Error";

    private const int IconPriority = 1;

    private ActBankIcon? _icon;
    private bool _isRegisterIcon;

    /// <summary>Told by a purchase's end; the popup points them at its own handlers.</summary>
    public Action? PurchaseSucceed { get; set; }

    public Action? PurchaseFailed { get; set; }

    /// <summary>
    /// Invoked in place of a purchase when there is no network, no product list or no product row;
    /// no loading screen is shown then.
    /// </summary>
    public Action? ShopUnavailable { get; set; }

    public UserData MUserData { get; private set; } = new();

    public Detail MDetail { get; private set; } = new();

    /// <summary>The coins that the last won level put in; not saved.</summary>
    public int LastAdded { get; private set; }

    /// <summary>
    /// A limit of 0 makes even an empty bank full, so AddCoin and OnLevelPassed put nothing into
    /// it.
    /// </summary>
    public bool IsFull => MUserData.CoinGot >= MDetail.coin_limit;

    public bool CanPay => MUserData.CoinGot >= MDetail.lock_coin && !IsExpired;

    /// <summary>
    /// The order matches the branches of DealYourSelfPending, so the priority describes the event
    /// that will be carried out. With both flags set, the shake comes first with 6; once it has
    /// cleared IsPending, the full notice follows with 7.
    /// </summary>
    public override int PendingPriority => MUserData switch
    {
        { IsPending: true } => IconPending,
        { Notify: true } => GetDefaultPriorityByState(ActivityState.WaitAward),
        _ => GetDefaultPriorityByState(MUserData.State),
    };

    /// <summary>The store's product of the bank.</summary>
    public static DataPurchase? Product => DataManager.Instance.dataPurchases.Get(PURCHASE_ID);

    public override KJSONObject GetDetail() => MUserData.Serialize();

    public override ActivityUiElement? GetCollectIcon(ActivityScreen screen)
    {
        if (screen != ActivityScreen.LevelComplete || MUserData.State != ActivityState.Open || !MUserData.IsPending)
            return null;

        return ActivityCollect.Make(Atlas.Act_PiggyBank, BadgeIcon, BadgeThing, KString.Format("+{0}", LastAdded));
    }

    public override void DealYourSelfPending(Resolver resolver)
    {
        if (MUserData.IsPending)
        {
            // The shake needs an icon that is still alive. Without one the flag is cleared at
            // once, since the resolver must go on and a flag left set would hold back the Notify
            // branch.
            if (_icon.IfAlive() is { } icon)
            {
                icon.Shake(() =>
                {
                    ClearPending();
                    resolver.Resolve(true);
                });
                return;
            }

            ClearPending();
            resolver.Resolve(true);
        }
        else if (MUserData.Notify)
        {
            // Cleared and saved before the popup shows, so the full notice comes up once even if
            // the game ends while it is open.
            MUserData.Notify = false;
            Save();
            Show(resolver);
        }
        else if (MUserData.State == ActivityState.WaitComplete)
        {
            Complete();
            resolver.Resolve(true);
        }
        else
        {
            Show(resolver);
        }
    }

    /// <summary>
    /// Brings the state in line with the clock, on opening and when the popup exits. Resumed runs
    /// first because a clock set back can turn WaitComplete, or a closed state, into Open; an
    /// expired window then overrides Idle, WaitOpen and Open alike.
    /// </summary>
    public void CheckState()
    {
        MUserData.State = Resumed(MUserData.State);
        if (MUserData.State is ActivityState.Complete or ActivityState.Close)
            return;
        if (MUserData.State == ActivityState.Idle)
            MUserData.State = ActivityState.WaitOpen;
        if (IsExpired)
            MUserData.State = ActivityState.WaitComplete;
    }

    public void AddCoin(int amount)
    {
        if (IsFull)
            return;

        // Only changes memory; OnLevelPassed saves afterwards.
        MUserData.IsPending = true;
        MUserData.CoinGot += amount;
        if (!IsFull)
            return;

        MUserData.Notify = true;
        // Cuts the overshoot: with a limit of 500, 450 coins plus 100 make 550, which becomes 500.
        // Notify is set once, because later calls return at the first check.
        MUserData.CoinGot = MDetail.coin_limit;
    }

    public void Show(Resolver? resolver) =>
        PopupUtils.ActivityPopup<PopupActivityBank>(PopupName, this, resolver);

    public void OnUserOpened()
    {
        if (MUserData.State != ActivityState.WaitOpen)
            return;

        MUserData.State = ActivityState.Open;
        RegisterIcon();
        Save();
    }

    public void Complete()
    {
        // Set before Close, so that the meta written by both saves already holds the closed state.
        MUserData.State = ActivityState.Close;
        Save();
        Close();
    }

    /// <summary>The store's price text, or none before the store's list has come.</summary>
    public string? GetPrice() => Product is { } product ? ActivityPrice.Of(product.pku) : PriceError;

    public void UserPurchasing()
    {
        var store = ZentiPurchaseManager.Instance;
        if (!GameConfig.IsNetworkReachable || !store.HasProducts || Product is not { } product)
        {
            ShopUnavailable?.Invoke();
            return;
        }

        UIManager.Instance.ShowLoading();
        store.Purchase(product.pku, OnPurchaseEnded);
    }

    /// <summary>
    /// Delivery closes the bank, so a later order for the same product is turned down here.
    /// </summary>
    public bool TakesLostOrder(DataPurchase product) => product.id == PURCHASE_ID && !IsClose;

    /// <summary>A payment that a kill cut off before its coins were given: they are the bank's, and the bank is bought.</summary>
    public void DeliverLostOrder(DataPurchase product, string orderId) => Deliver(product.pku, orderId);

    protected override void OnOpen()
    {
        _isRegisterIcon = false;
        // Parsing comes before CheckState, which works on the loaded state. The base class clears
        // isTimeUp only after this method returns, so Resumed can still recognise a reopened bank.
        MUserData = UserData.Parse(Record.meta);
        MDetail = Detail.Parse(Record.config);
        CheckState();
        EventManager.RegisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_PASSED, OnLevelPassed);
        if (MUserData.State != ActivityState.WaitOpen)
            RegisterIcon();
    }

    protected override void OnExpired()
    {
        // Away from the main page the bank closes at once. On it, WaitComplete leaves the close to
        // the pending event or to the popup's exit, and the base class saves that state after this
        // returns.
        if (!Pages.Instance.IsIn(Pages.Main))
            Complete();
        else if (MUserData.State != ActivityState.Close)
            MUserData.State = ActivityState.WaitComplete;
    }

    protected override void OnClose()
    {
        ContainerWidget.RightData.UnRegister(Id);
        _isRegisterIcon = false;
        EventManager.UnregisterEvent<PlayMatchInfo>(EventKeys.On_LEVEL_PASSED, OnLevelPassed);
    }

    protected override void OnReset()
    {
        // A closed bank has already run OnClose through Close, so only one still running withdraws
        // its icon and handler here.
        if (!IsClose)
            OnClose();
    }

    private void OnLevelPassed(PlayMatchInfo play)
    {
        if (MUserData.State != ActivityState.Open || IsFull)
            return;

        LastAdded = play.TotalGold * MDetail.coin_times;
        AddCoin(LastAdded);
        Save();
    }

    private void ClearPending()
    {
        MUserData.IsPending = false;
        Save();
    }

    private void RegisterIcon()
    {
        // Both OnOpen and OnUserOpened come here; the flag keeps the widget to one registration
        // until OnClose clears it.
        if (_isRegisterIcon)
            return;

        _isRegisterIcon = true;
        ContainerWidget.RightData.Register(Id, IconPriority, CreateIcon);
    }

    private ActBankIcon CreateIcon()
    {
        if (!ZentiPurchaseManager.Instance.HasProducts)
            ZentiPurchaseManager.Instance.GetAllSDKPruductInfo();
        var icon = AssetsUtil.GetUiNormal<ActBankIcon>(IconTemplate, parent: null);
        icon.Init(this);
        // Kept so that DealYourSelfPending can shake this very icon.
        return _icon = icon;
    }

    private void OnPurchaseEnded(StoreRequestResult result)
    {
        // Lifted before the result is looked at, so that a failed purchase frees the screen too.
        UIManager.Instance.HideLoading();
        UIManager.Instance.Block(false);
        if (result.ResultType != StoreRequestResultType.Success)
        {
            PurchaseFailed?.Invoke();
            return;
        }

        // The coins are given and the bank closed before the popup hears of it, so the award does
        // not depend on a popup being there.
        Deliver(result.ProductId, result.OrderId);
        PurchaseSucceed?.Invoke();
    }

    /// <summary>Gives every coin in the bank and closes it at once, so that a quit on the result finds it bought.</summary>
    private void Deliver(string productId, string orderId)
    {
        var coins = MUserData.CoinGot;
        var product = ZentiPurchaseManager.Instance.GetSDKProductInfo(productId);
        BiMgr.Report([
            new ChargeFlowInfo(productId, orderId, product?.price ?? 0, product?.currencyType),
            new MoneyFlowInfo(CoinType.Coin, coins, ReasonType.Activity, ActType.ToString()) { Changed = true },
        ]);
        UserDataService.AddAward(AwardConf.CreateItem(ZentiItems.Coin, coins));
        CashWidget.dataOwner.Refill();
        // Must come before Complete: Close reads the mark and leaves isTimeUp at 0, so a bought
        // bank does not reopen when the clock is set back. CoinGot is left as it is, because the
        // popup's success text reads it afterwards.
        MarkSpent();
        Complete();
    }

    /// <summary>The bank's saved state.</summary>
    public sealed class UserData
    {
        public ActivityState State { get; set; }

        public int CoinGot { get; set; }

        /// <summary>Coins came in since the icon last showed them.</summary>
        public bool IsPending { get; set; }

        /// <summary>The bank became full and the player has not been told.</summary>
        public bool Notify { get; set; }

        /// <summary>
        /// The keys must match those of Serialize. Without meta, as for a new record, each number
        /// is 0 and each flag false. State is stored as its number, so renumbering ActivityState
        /// would change what existing saves mean.
        /// </summary>
        public static UserData Parse(KJSONObject? meta) => new()
        {
            State = (ActivityState)(meta?.GetInt("State") ?? 0),
            CoinGot = meta?.GetInt("CoinGot") ?? 0,
            IsPending = meta?.GetBool("IsPending") ?? false,
            Notify = meta?.GetBool("Notify") ?? false,
        };

        public KJSONObject Serialize() => KJSONObject.CreateDict()
            .Set("State", (int)State)
            .Set("CoinGot", CoinGot)
            .Set("IsPending", IsPending)
            .Set("Notify", Notify);
    }

    /// <summary>The bank's settings from the server.</summary>
    public sealed record Detail(int lock_coin = 0, int coin_limit = 0, int coin_times = 0, int event_price = 0)
    {
        /// <summary>
        /// Without a config every setting is 0.
        /// </summary>
        public static Detail Parse(KJSONObject? config) => new(
            config?.GetInt("lock_coin") ?? 0,
            config?.GetInt("coin_limit") ?? 0,
            config?.GetInt("coin_times") ?? 0,
            config?.GetInt("event_price") ?? 0);
    }
}
