/*
 * Adds static openers to PopupUtils through an extension block. Each names its template and gives
 * Open a callback that sets the popup up: Init for the profile and the naming, onClose for the
 * device information.
 */
namespace Kestal.Screens;

/// <summary>The openers of the settings, device-information and naming popups.</summary>
public static class SettingsPopups
{
    extension(PopupUtils)
    {
        public static BasePopup? UserInfo() => PopupUtils.Open<PopupUserInfo>("PopUpUserInfo", settings => settings.Init());

        public static BasePopup? DevInfo(Action? onClose) =>
            PopupUtils.Open<PopupDevInfo>(nameof(PopupDevInfo), info => info.onClose = onClose);

        public static BasePopup? Name(PopupName.ShowType showType, Action? exitCB) =>
            PopupUtils.Open<PopupName>("PopUpName", naming => naming.Init(showType, exitCB));
    }
}
