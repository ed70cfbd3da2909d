using System.Globalization;
using Kestal.Analytics;
using Kestal.Tasks;

namespace Kestal.Screens;

/// <summary>The number that the star counter shows.</summary>
public sealed class StarWidgetViewData : BaseData
{
    public int star;
}

/// <summary>The head-up star counter. A click shows where stars come from; a payment flies a star off it.</summary>
public sealed class StarWidget : BaseUI
{
    private const float FlightSeconds = 0.6f;

    /// <summary>Refill it after changing the stars, at the moment when the player should see the change.</summary>
    public static readonly DataOwner<StarWidgetViewData> dataOwner = new(data => data.star = UserDataReader.Info.packageInfo.star);

    public BaseWidget widget = null!;
    public Image icon = null!;
    public Text val = null!;

    private Action? _callback;
    private UIStar? _star;

    public Vector3 StarPosition => UIManager.Instance.Group.Transform.ToLocal(icon.Transform.Position);

    public Vector2 StarSize => icon.Box.Size;

    public override void OnEnter()
    {
        dataOwner.Bind(Refresh);
        Refresh();
    }

    public void Refresh() => FakeCost(0);

    /// <summary>Shows a price as paid before the record is charged.</summary>
    public void FakeCost(int cost) => val.Content = (dataOwner.Data.star - cost).ToString(CultureInfo.InvariantCulture);

    public void OnClicked()
    {
        if (!widget.TakesClicks)
            return;

        PopupUtils.Action();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Quill));
    }

    /// <summary>Flies a star from the counter to a point of the top layer, where it bursts, then calls back.</summary>
    public void CostStar(Vector3 target, float scale, int cost, string curve, Action? completed)
    {
        _callback = completed;
        var top = UIManager.Instance.Group[UILayerNames.Top];
        _star = AssetsUtil.GetUiNormal<UIStar>(UIStar.TemplateName, top.Transform);
        top.Add(_star);
        _star.Transform.LocalPosition = StarPosition;
        _star.FlyTo(cost, target, scale, FlightSeconds, curve, OnStarCostComplete);
    }

    /// <summary>
    /// Pays for a button: the counter shows the price taken, a star flies to the button's star and the price floats up
    /// there, then <paramref name="paid"/> runs. The stars themselves are charged by whatever is paid for.
    /// </summary>
    public static void Pay(Image costIcon, int price, string curve, Action paid)
    {
        var position = costIcon.Transform.Position;
        if (Widgets.Instance.Get<StarWidget>(WidgetType.W_Star) is not { } counter)
        {
            UIStarCost.Show(position, price, paid);
            return;
        }

        counter.FakeCost(price);
        var target = UIManager.Instance.Group[UILayerNames.Top].Transform.ToLocal(position);
        counter.CostStar(target, 1, price, curve, () => UIStarCost.Show(position, price, paid));
    }

    private void OnStarCostComplete()
    {
        var completed = _callback;
        _callback = null;
        _star = null;
        completed?.Invoke();
    }

    protected override void OnDestroy() => dataOwner.UnBind();
}
