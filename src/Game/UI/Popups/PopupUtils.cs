namespace Kestal.UI;

/// <summary>
/// Opens popups by typed arguments, so that callers never name a template. A feature adds the openers of its own popups as
/// static extension members. Each answers the popup, or null when its template is missing.
/// </summary>
public static class PopupUtils
{
    /// <summary>Loads a popup and sets up its element, leaving it to the caller to show.</summary>
    public static BasePopup? Load<T>(string templateName, Action<T>? setUp = null)
        where T : Component
    {
        var popup = Popups.Instance.Load(templateName);
        if (popup is not null)
            setUp?.Invoke(popup.SceneObject.RequireComponent<T>());
        return popup;
    }

    /// <summary>Loads a popup, sets up its element and shows it.</summary>
    public static BasePopup? Open<T>(string templateName, Action<T>? setUp = null)
        where T : Component
    {
        var popup = Load(templateName, setUp);
        popup?.Show();
        return popup;
    }

    public static BasePopup? SimplePopupBox(
        string contentKey, string? btnKey = null, Action? onEnter = null, Action? onExit = null) =>
        Open<PopupSimpleBox>(nameof(PopupSimpleBox), box =>
        {
            box.Init(contentKey, btnKey);
            box.onPreEnterListener += onEnter;
            box.onPreExitListener += onExit;
        });

    public static BasePopup? SimplePopupBoxNetError(string contentKey, string? btnKey, bool isShowWight) =>
        Open<PopupSimpleBox>(nameof(PopupSimpleBox), box =>
        {
            box.Init(contentKey, btnKey);
            box.IsShowWight = isShowWight;
        });

    public static BasePopup? SimpleInput(string title, Action<string>? onGetToken) =>
        Open<PopupSimpleInput>(nameof(PopupSimpleInput), input => input.Init(title, onGetToken));

    public static BasePopup? SimpleSelect(string tip, Action? okCB, Action? cancelCB = null) =>
        Open<PopupSimpleSelect>(nameof(PopupSimpleSelect), select => select.Init(tip, okCB, cancelCB));

    public static BasePopup? Notice(string content, Action? onComplete = null) =>
        Open<PopupNotice>(nameof(PopupNotice), notice =>
        {
            notice.Init(content);
            notice.popup.onPopupClose = onComplete;
        });
}
