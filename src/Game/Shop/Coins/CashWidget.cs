using System.Globalization;
using Kestal.Analytics;

namespace Kestal.Shop;

/// <summary>The number that the coin counter shows.</summary>
public sealed class CashWidgetViewData : BaseData
{
    public int cash;
}

/// <summary>The head-up coin counter, which opens the shop. Coins on their way to it count up as they land.</summary>
public sealed class CashWidget : BaseUI
{
    /// <summary>How long the counter takes to count up to coins that have landed on it.</summary>
    public const float CountSeconds = 0.3f;

    /// <summary>Refill it after changing the coins, at the moment when the player should see the change.</summary>
    public static readonly DataOwner<CashWidgetViewData> dataOwner =
        new(data => data.cash = UserDataReader.Info.packageInfo.cash);

    /// <summary>Coins that the player has, which are still flying to the counter.</summary>
    private static int _held;

    private static CashWidget? _shown;

    public Text val = null!;
    public Button addBtn = null!;
    public ActionElement aeImgAdd = null!;
    public BaseWidget baseWidget = null!;

    private (int From, float Elapsed)? _count;
    private int _number;

    /// <summary>What the counter shows once every coin has landed.</summary>
    private static int Total => dataOwner.Data.cash - _held;

    /// <summary>Keeps coins off the counter until <see cref="Land"/> says that they have arrived.</summary>
    public static void HoldBack(int coins) => _held += Math.Max(0, coins);

    /// <summary>Counts up to the coins that have just landed on the counter.</summary>
    public static void Land(int coins)
    {
        _held = Math.Max(0, _held - coins);
        if (_shown is { IsAlive: true } widget)
            widget._count = (widget._number, 0);
        dataOwner.Refill();
    }

    public override void OnEnter()
    {
        _shown = this;
        dataOwner.Bind(Refresh);
        Refresh();
        aeImgAdd.Play(baseWidget.Interactable ? ActionElement.KeyEnter : ActionElement.KeyExit);
    }

    public override void OnExit()
    {
        aeImgAdd.Play(ActionElement.KeyExit);
        dataOwner.UnBind();
    }

    public override void OnExited() => aeImgAdd.Init(ActionElement.KeyEnter);

    public void ShowShopBtn(bool active)
    {
        addBtn.Interactable = active;
        if (active)
            aeImgAdd.InitPlay(ActionElement.KeyEnter);
        else
            aeImgAdd.Play(ActionElement.KeyExit);
    }

    public void OnBtnAnimationComplete() => addBtn.Interactable = true;

    public void OnAddBtnClicked()
    {
        if (!baseWidget.TakesClicks || Popups.Instance.IsPopupOn(PopupShop.Key))
            return;

        PopupUtils.Shop();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Coins));
    }

    protected override void OnCreate() => aeImgAdd.Init(ActionElement.KeyEnter);

    protected override void OnDestroy() => dataOwner.UnBind();

    protected override void OnLateFrame(float deltaTime)
    {
        if (_count is not var (from, elapsed))
            return;

        elapsed += deltaTime;
        _count = elapsed < CountSeconds ? (from, elapsed) : null;
        Show((int)MathF.Round(Scalar.Lerp(from, Total, Ease.Out.Apply(elapsed / CountSeconds))));
    }

    private void Refresh()
    {
        if (_count is null)
            Show(Total);
    }

    private void Show(int number)
    {
        _number = number;
        val.Content = StringUtil.Coins(number);
    }
}
