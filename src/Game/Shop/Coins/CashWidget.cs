using System.Globalization;
using Kestal.Analytics;

namespace Kestal.Shop;

/// <summary>The number that the coin counter shows.</summary>
public sealed class CashWidgetViewData : BaseData
{
    public int cash;
}

/// <summary>The head-up coin counter, which opens the shop.</summary>
public sealed class CashWidget : BaseUI
{
    /// <summary>Refill it after changing the coins, at the moment when the player should see the change.</summary>
    public static readonly DataOwner<CashWidgetViewData> dataOwner =
        new(data => data.cash = UserDataReader.Info.packageInfo.cash);

    public Text val = null!;
    public Button addBtn = null!;
    public ActionElement aeImgAdd = null!;
    public BaseWidget baseWidget = null!;

    public override void OnEnter()
    {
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

    private void Refresh() => val.Content = dataOwner.Data.cash.ToString(CultureInfo.InvariantCulture);
}
