/*
 * Adds static openers to PopupUtils, each opening a popup under its class name; where there is a
 * close callback, it reaches the popup through Init.
 */
namespace Kestal.Boot;

/// <summary>The openers of the popups that stand before the game.</summary>
public static class BootPopups
{
    extension(PopupUtils)
    {
        public static BasePopup? Terms(Action onClose) =>
            PopupUtils.Open<PopupTerms>(nameof(PopupTerms), terms => terms.Init(onClose));

        public static BasePopup? DamagedSave(string keptAs, Action onClose) =>
            PopupUtils.Open<PopupDamagedSave>(nameof(PopupDamagedSave), notice => notice.Init(keptAs, onClose));

        public static BasePopup? Forbidden() => PopupUtils.Open<PopupForbidden>(nameof(PopupForbidden));
    }
}
