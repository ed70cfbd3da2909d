/*
 * Shows the bank's balance, progress bar and price, and passes a buy click on to BankActivity.
 * Init wires the purchase callbacks and asks for the prices; OnEnter opens a waiting bank and
 * draws everything through Refresh, which runs again when the prices arrive. A purchase comes back
 * through one of three callbacks that show the outcome. The help panel takes the place of the main
 * parts until the mask is tapped, and leaving the popup settles a bank whose time ran out
 * meanwhile.
 */
using System.Globalization;
using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>The bank's popup: the piggy bank, the coins in it on a bar with its two steps, and the button that buys it.</summary>
public sealed class PopupActivityBank : ActivityPopup
{
    public const string Key = "act_bank";
    public const string CoinIconLight = "huodong_cunqianguan_jinbi";
    public const string CoinIconUnLight = "huodong_cunqianguan_jinbi_hui";
    public const string CoinIcon2Light = "huodong_cunqianguan_jinbi2";
    public const string CoinIcon2UnLight = "huodong_cunqianguan_jinbi2_hui";
    public const string ResultPicture = "buy_ok_cunqianguan";
    public const string UnavailableKey = "k.ui_PopupShop_Unavailable";
    public const string GoodsKey = "k.ui_PopActivityBank_Goods";

    private const string DescBelowLock = "k.ui_PopActivityBank_Desc_0";
    private const string DescBelowLimit = "k.ui_PopActivityBank_Desc_1";
    private const string DescFull = "k.ui_PopActivityBank_Desc_2";
    private const string PiggyClip = "animation";
    private const string NpcClip = "right";
    private const string NpcRestClip = "common";

    public float piggyDelay = 0.2f;
    public PopupActivityBankHelper helper = null!;
    public UIActTimer timer = null!;
    public ActionElementGroup mainGroup = null!;
    public Text coinLabel = null!;
    public Text descLabel = null!;
    public Text buyBtnLabel = null!;
    public string stepIconPrefab = "";
    public Transform progressBarBg = null!;
    public Transform stepIconRoot = null!;
    public Image progressBarFill = null!;
    public Image buyBtnImg = null!;
    public UIAnimationHolder animHolder = null!;
    public Rig rigPiggy = null!;
    public RigUI rigNpc = null!;
    public Button buyBtn = null!;

    /// <summary>
    /// Rebuilt by each Refresh, with the lock_coin step first and the coin_limit step second.
    /// </summary>
    private readonly List<UIPropItem> _stepIcons = [];
    private BankActivity _bank = null!;
    /// <summary>
    /// Blocks a second buy click while a purchase runs. Failure and an unavailable shop clear it;
    /// success leaves it set, since closing the result closes the popup.
    /// </summary>
    private bool _isPurchasing;
    private bool _isHelperShown;

    public BankActivity Bank => _bank;

    public IReadOnlyList<UIPropItem> StepIcons => _stepIcons;

    /// <summary>How far the bar is filled: none for a bank without a limit.</summary>
    public static float FillOf(int coins, int limit) => limit <= 0 ? 0 : Math.Clamp((float)coins / limit, 0, 1);

    public override void Init(Activity activity, Resolver? resolver)
    {
        KeepResolver(resolver);
        _bank = (BankActivity)activity;
        // Assigned rather than added, so the bank reports to the popup initialised last.
        _bank.PurchaseSucceed = OnPurchaseSucceed;
        _bank.PurchaseFailed = OnPurchaseFailed;
        _bank.ShopUnavailable = OnShopUnavailable;
        popup.onMaskClicked = OnMaskClicked;
        ActivityPrice.FetchThen(() =>
        {
            // The prices may arrive after the popup is gone, when its labels can no longer be
            // drawn.
            if (IsAlive)
                Refresh();
        });
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // Runs before Refresh. This is the step that lets won levels start to fill the bank.
        if (_bank.MUserData.State == ActivityState.WaitOpen)
            _bank.OnUserOpened();
        Refresh();
        mainGroup.Init(ActionElement.KeyEnter);
        rigNpc.PlayWhenComplete(NpcClip, () =>
        {
            rigNpc.PlayWhenComplete(NpcRestClip, null);
            rigNpc.Play(NpcRestClip, isloop: true);
        });
        mainGroup.Play(ActionElement.KeyEnter);
        animHolder.Fire(UIAnimationType.Enter);
        SceneObject.RunAfter(piggyDelay, () => rigPiggy.Play(PiggyClip));
    }

    public override void OnExit()
    {
        base.OnExit();
        // The window may have passed while the popup was open. CheckState turns that into
        // WaitComplete, and the bank is completed here unless a purchase has already closed it.
        _bank.CheckState();
        if (_bank.MUserData.State == ActivityState.WaitComplete && !_bank.IsClose)
            _bank.Complete();
    }

    public void OnBuyBtnClick()
    {
        // A null price means that the store's list has not come yet.
        if (!_bank.CanPay || _isPurchasing || _bank.GetPrice() is null)
            return;

        _isPurchasing = true;
        _bank.UserPurchasing();
    }

    /// <summary>A tap while the popup closes does nothing: the parts' exit played again would keep the popup's own from ending.</summary>
    public void OnHelperClick()
    {
        if (_isHelperShown || popup.IsClosing)
            return;

        // The panel's texts are filled from the bank's settings before it is made visible.
        helper.Init(_bank);
        mainGroup.Play(ActionElement.KeyExit);
        helper.SceneObject.SetActive(true);
        helper.Show();
        _isHelperShown = true;
    }

    public void OnMaskClicked()
    {
        if (!_isHelperShown)
            return;

        helper.Hide(() =>
        {
            helper.SceneObject.SetActive(false);
            mainGroup.InitPlay(ActionElement.KeyEnter);
            // Reset only when the panel's exit has ended, so a help click during that animation is
            // ignored.
            _isHelperShown = false;
        });
    }

    public void Refresh()
    {
        var (state, detail) = (_bank.MUserData, _bank.MDetail);
        var price = _bank.GetPrice();
        // While the price is null the button stays grey with an empty label; the Refresh after the
        // fetch can make it live.
        var isLive = !_bank.IsExpired && _bank.CanPay && price is not null;
        buyBtn.Interactable = isLive;
        buyBtnImg.Sprite = ActivityPrice.ButtonSprite(isLive);
        buyBtnLabel.Content = price ?? "";
        coinLabel.Content = StringUtil.Coins(state.CoinGot);
        // Picks the text by range. With a lock of 200 and a limit of 500, 150 coins name the 200
        // still to reach, 200 to 499 name the 500, and 500 shows the full text.
        descLabel.Content = state.CoinGot < detail.lock_coin ? LangUtil.Format(DescBelowLock, StringUtil.Coins(detail.lock_coin))
            : state.CoinGot < detail.coin_limit ? LangUtil.Format(DescBelowLimit, StringUtil.Coins(detail.coin_limit))
            : LangUtil.Get(DescFull);
        var fill = progressBarFill.Transform.Box;
        // The fill is stretched by its right anchor, a share of the parent's width: 250 of 500
        // coins give 0.5.
        fill.AnchorMax = fill.AnchorMax with { X = FillOf(state.CoinGot, detail.coin_limit) };
        RefreshSteps(state.CoinGot, detail);
        timer.Init(_bank);
        timer.Show();
    }

    /// <summary>
    /// Hands the popup's done callback to the main parts' exit animation, so the popup's own exit
    /// waits for it.
    /// </summary>
    protected override void OnCreate() => ActionHolder.Register(BasePopup.CustomPopupExitKey, done => mainGroup.PlayIfNot(ActionElement.KeyExit, done));

    private void RefreshSteps(int coins, BankActivity.Detail detail)
    {
        foreach (var step in _stepIcons)
            step.SceneObject.Destroy();
        _stepIcons.Clear();
        // The old icons were registered with the holder in AddStep, so they are dropped from it
        // before the new ones are added.
        animHolder.ClearAware();
        AddStep(detail.lock_coin, coins, CoinIconLight, CoinIconUnLight, detail.coin_limit);
        AddStep(detail.coin_limit, coins, CoinIcon2Light, CoinIcon2UnLight, detail.coin_limit);
    }

    private void AddStep(int stepCoins, int coins, string lit, string grey, int limit)
    {
        var step = AssetsUtil.Get<UIPropItem>(stepIconPrefab, stepIconRoot);
        var sprite = SpritePackManager.Instance.GetFrom(Atlas.Act_PiggyBank, coins >= stepCoins ? lit : grey);
        step.Init(sprite, StringUtil.Coins(stepCoins));
        // Uses the same share as the fill, so the bar's edge meets an icon just as its step is
        // reached. With a bar 400 wide, a lock of 200 and a limit of 500, the icons stand at 160
        // and 400; without a limit both stand at 0.
        step.Transform.Box.AnchoredPosition = new Vector2(FillOf(stepCoins, limit) * progressBarBg.Box.Size.X, 0);
        animHolder.AddAware(step.aware);
        _stepIcons.Add(step);
    }

    /// <summary>
    /// The bank is already closed by now; the popup itself goes only when the player closes the
    /// result.
    /// </summary>
    private void OnPurchaseSucceed() =>
        PopupUtils.ActPurchaseResult(ResultSprite, StoreRequestResultType.Success, Goods, () => popup.Close());

    private void OnPurchaseFailed()
    {
        // Allows another try from the same popup.
        _isPurchasing = false;
        PopupUtils.ActPurchaseResult(ResultSprite, StoreRequestResultType.Failed, Goods, onClose: null);
    }

    /// <summary>
    /// Worked out when a result is shown, and right after a sale only because delivery leaves
    /// CoinGot unchanged.
    /// </summary>
    private string Goods => LangUtil.Format(GoodsKey, StringUtil.Coins(_bank.MUserData.CoinGot));

    private void OnShopUnavailable()
    {
        _isPurchasing = false;
        PopupUtils.SimplePopupBox(UnavailableKey);
    }

    private static Sprite? ResultSprite => SpritePackManager.Instance.GetFrom(Atlas.Act_PiggyBank, ResultPicture);
}
