namespace Kestal.UI;

/// <summary>The openers of the popups that change the language.</summary>
public static class LanguagePopups
{
    extension(PopupUtils)
    {
        public static BasePopup? SetLanguage() => PopupUtils.Open<PopUpLanguage>(nameof(PopUpLanguage), list => list.Init());

        /// <summary>Asks whether to switch to a language, in that language, and answers true for yes.</summary>
        public static BasePopup? ChechLanguage(LangItemConfig language, Action<bool> callback) =>
            PopupUtils.Open<PopupCheckLanguage>(nameof(PopupCheckLanguage), question =>
            {
                question.Init(language);
                question.onClose = callback;
            });
    }
}
