namespace Kestal.I18n;

/// <summary>Asks whether to switch the language, and answers once.</summary>
public sealed class PopupCheckLanguage : PopupElement
{
    public LangText title = null!;
    public LangText body = null!;
    public LangText yes = null!;
    public LangText no = null!;

    /// <summary>Gets true for yes.</summary>
    public Action<bool>? onClose { get; set; }

    /// <summary>Asks in the language asked about.</summary>
    public void Init(LangItemConfig language)
    {
        if (language.question is not { } question)
            return;

        (title.LangKey, body.LangKey, yes.LangKey, no.LangKey) = ("", "", "", "");
        (title.text, body.text, yes.text, no.text) = (question.title, question.text, question.yes, question.no);
    }

    public void OnClickOk() => CloseWith(() => onClose?.Invoke(true));

    public void OnClickCancel() => CloseWith(() => onClose?.Invoke(false));
}
