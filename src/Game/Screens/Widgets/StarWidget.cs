using System.Globalization;
using Kestal.Analytics;

namespace Kestal.Screens;

/// <summary>The number that the star counter shows.</summary>
public sealed class StarWidgetViewData : BaseData
{
    public int star;
}

/// <summary>The head-up star counter. A click says where stars come from.</summary>
public sealed class StarWidget : BaseUI
{
    private const float TipSeconds = 2;

    /// <summary>Refill it after changing the stars, at the moment when the player should see the change.</summary>
    public static readonly DataOwner<StarWidgetViewData> dataOwner = new(data => data.star = UserDataReader.Info.packageInfo.star);

    public BaseWidget widget = null!;
    public Image icon = null!;
    public Text val = null!;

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

        UIManager.Instance.ShowTip("k.ui_home_stars", TipSeconds);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Quill));
    }

    protected override void OnDestroy() => dataOwner.UnBind();
}
