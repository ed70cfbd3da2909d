namespace Kestal.I18n;

/// <summary>Text by language key. No language is loaded yet, so every key answers itself.</summary>
public static class LangUtil
{
    public static string Get(string key) => key;
}
