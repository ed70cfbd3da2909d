namespace Kestal.I18n;

/// <summary>Asks whether to switch the language, and answers once.</summary>
public sealed class PopupCheckLanguage : PopupElement
{
    public LangText title = null!;
    public LangText body = null!;
    public LangText yes = null!;
    public LangText no = null!;

    /// <summary>The question once more in the current language, for a player who picked a language she cannot read.</summary>
    public LangText aside = null!;

    /// <summary>The answers' words in the current language, under their buttons, shown with <see cref="aside"/>.</summary>
    public LangText yesAside = null!;
    public LangText noAside = null!;

    /// <summary>Gets true for yes.</summary>
    public Action<bool>? onClose { get; set; }

    /// <summary>Asks in the language asked about.</summary>
    public void Init(LangItemConfig language)
    {
        var foreign = language.question is not null && language.gameLangStr != LanguageManager.Instance.CurrLang;
        foreach (var text in (ReadOnlySpan<LangText>)[aside, yesAside, noAside])
            text.SceneObject.SetActive(foreign);
        if (language.question is not { } question)
            return;

        (title.LangKey, body.LangKey, yes.LangKey, no.LangKey) = ("", "", "", "");
        (title.text, body.text, yes.text, no.text) = (question.title, question.text, question.yes, question.no);
    }

    public void OnClickOk() => CloseWith(() => onClose?.Invoke(true));

    public void OnClickCancel() => CloseWith(() => onClose?.Invoke(false));
}
