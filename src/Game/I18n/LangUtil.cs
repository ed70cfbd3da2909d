namespace Kestal.I18n;

/// <summary>Texts of the current language by key.</summary>
public static class LangUtil
{
    /// <summary>Empty for an empty key. A key without a text answers itself, and fails a test.</summary>
    public static string Get(string? key) => LanguageManager.Instance.Get(key);

    /// <summary>
    /// The speaker's own wording of a line that several characters say: the text of the key followed by "_" and the
    /// speaker's id where the language has one, else the text of the key itself.
    /// </summary>
    public static string GetSpokenBy(string? key, int speaker)
    {
        var own = KString.Format("{0}_{1}", key, speaker);
        return !string.IsNullOrEmpty(key) && LanguageManager.Instance.CurrLangAsset?.Has(own) == true ? Get(own) : Get(key);
    }

    public static string Format(string key, params ReadOnlySpan<object?> args) => KString.Format(Get(key), args);

    /// <summary>Replaces each key by its text, in place.</summary>
    public static string[] ReplaceArray(string[] array) => ReplaceList(array);

    /// <inheritdoc cref="ReplaceArray"/>
    public static TList ReplaceList<TList>(TList list) where TList : IList<string>
    {
        for (var i = 0; i < list.Count; i++)
            list[i] = Get(list[i]);
        return list;
    }
}
