namespace Kestal.I18n;

/// <summary>Asks whether to switch the language, and answers once.</summary>
public sealed class PopupCheckLanguage : PopupElement
{
    /// <summary>Gets true for yes.</summary>
    public Action<bool>? onClose { get; set; }

    public void OnClickOk() => CloseWith(() => onClose?.Invoke(true));

    public void OnClickCancel() => CloseWith(() => onClose?.Invoke(false));
}
