using System.Text.RegularExpressions;

namespace Kestal.Sdk;

/// <summary>The bridge's own levelled log. No line of it shows a token.</summary>
public static partial class LogUtils
{
    public const int LV = 1;
    public const int LD = 2;
    public const int LW = 3;
    public const int LE = 4;

    /// <summary>Switches the verbose and debug lines on.</summary>
    public static bool DEBUG { get; set; }

    /// <summary>The lowest level that is written.</summary>
    public static int LogLevel { get; set; } = LD;

    /// <summary>The value of a token, as a JSON member or in the query of an address.</summary>
    [GeneratedRegex("""(?<="(token|accessToken|access_token)"\s*:\s*")([^"\\]|\\.)+|(?<=\baccess_token=)[^&"\s]+""")]
    private static partial Regex TokenValue { get; }

    public static void V(string text) => Write(DEBUG && LogLevel <= LV, Log.Info, text);

    public static void D(string text) => Write(DEBUG && LogLevel <= LD, Log.Info, text);

    public static void W(string text) => Write(LogLevel <= LW, Log.Warning, text);

    public static void E(string text) => Write(LogLevel <= LE, Log.Error, text);

    public static string WithoutTokens(string text) => TokenValue.Replace(text, "");

    private static void Write(bool isWanted, Action<string> write, string text)
    {
        if (isWanted)
            write(WithoutTokens(text));
    }
}
