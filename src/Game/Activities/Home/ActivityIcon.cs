namespace Kestal.Activities;

/// <summary>Base of the activities' icons in the home page's columns.</summary>
public abstract class ActivityIcon : BaseUI
{
    public abstract Activity? Activity { get; }

    public abstract void Init(Activity activity);

    /// <summary>Whether the icon's column has come in and no popup under the key is open.</summary>
    protected static bool TakesClick(WidgetType column, string popupKey) =>
        Widgets.Instance.Get<BaseWidget>(column) is { State: UIState.Entered, Interactable: true }
        && !Popups.Instance.IsPopupOn(popupKey);

    /// <summary>Reports a tap on the icon, under the name of its activity's kind.</summary>
    protected void ReportClick() => Analytics.BiMgr.Report(new Analytics.ClickFlowInfo(
        Analytics.ClickAction.Activity, Activity?.ActType.ToString())
    { InterfaceType = Analytics.ClickFlowInfo.Interface.Main });
}
