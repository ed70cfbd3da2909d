/*
 * Opens the settings popup on a tap and reports the tap, provided the widget takes clicks and that
 * popup is not already on.
 */
using Kestal.Analytics;

namespace Kestal.Screens;

/// <summary>The button to the settings popup.</summary>
public sealed class InfoWidget : BaseUI
{
    private const string SettingsKey = "user_info";

    public BaseWidget widget = null!;

    public void OnClicked()
    {
        if (!widget.TakesClicks || Popups.Instance.IsPopupOn(SettingsKey))
            return;

        PopupUtils.UserInfo();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Setting));
    }
}
