using System.Globalization;

namespace Kestal.DevTools;

/// <summary>Reads the number fields of the debug panels with the invariant culture.</summary>
public static class DebugFields
{
    public const string NotANumberKey = DebugBar.NotANumberKey;
    private const float TipSeconds = 2;

    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The field's whole number, or null after a tip that names the field.</summary>
    public static int? Whole(TextField input, string name)
    {
        if (int.TryParse(input.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return number;

        UIManager.Instance.ShowTip(LangUtil.Format(NotANumberKey, name), TipSeconds);
        return null;
    }

    /// <summary>The field's whole number, 0 when it holds none.</summary>
    public static int WholeOrZero(TextField input) =>
        int.TryParse(input.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Shows a language text on a label, which keeps it when the language changes.</summary>
    public static void SetLabel(Text label, string key)
    {
        if (label.GetComponent<LangText>() is { } text)
            text.LangKey = key;
        else
            label.Content = LangUtil.Get(key);
    }
}
