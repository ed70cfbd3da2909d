using System.Globalization;

namespace Kestal.Core;

/// <summary>Composite formatting that gives the same text in every culture.</summary>
public static class KString
{
    public static string Format(string format, params ReadOnlySpan<object?> args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
