using Kestal.I18n;

namespace Kestal.Tools;

/// <summary>Words that a shot writes itself, in the language it is drawn in.</summary>
public static class ShotTexts
{
    public static string InLanguage(string english, string chinese) => LanguageManager.Instance.CurrLang == "zh" ? chinese : english;
}
