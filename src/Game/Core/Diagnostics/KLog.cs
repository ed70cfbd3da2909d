using System.Diagnostics;

namespace Kestal.Core;

/// <summary>The game's logger: filters by the run mode, colours each line and hands it to the engine's log.</summary>
/// <remarks>A message without arguments is printed as it stands, braces included.</remarks>
public static class KLog
{
    private const string DebugColor = "darkblue";
    private const string WarningColor = "orange";
    private const string NoteColor = "green";

    /// <summary>A lower level lets more through.</summary>
    public enum LogLevel
    {
        None,
        Debug,
        Warning,
        GameTest,
        Error,
    }

    public static LogLevel level => Env.Mode == RunningMode.DEBUG ? LogLevel.Debug : LogLevel.Warning;

    public static void D(string fmt, params ReadOnlySpan<object?> paras)
    {
        if (level <= LogLevel.Debug)
            Debug(DebugColor, Prefix('D') + fmt, paras);
    }

    public static void W(string fmt, params ReadOnlySpan<object?> paras)
    {
        if (level <= LogLevel.Warning)
            Log.Warning(Colored(WarningColor, Prefix('W') + Formatted(fmt, paras)));
    }

    /// <summary>Reports an error, in debug mode only.</summary>
    public static void E(string fmt, params ReadOnlySpan<object?> paras)
    {
        if (level <= LogLevel.Debug)
            Log.Error(Formatted(fmt, paras));
    }

    public static void CS(string format, params ReadOnlySpan<object?> args)
    {
        if (level <= LogLevel.Debug)
            Debug(NoteColor, format, args);
    }

    public static void Test(string format, params ReadOnlySpan<object?> args)
    {
        if (level <= LogLevel.GameTest)
            Debug(NoteColor, format, args);
    }

    /// <summary>Prints a note followed by the call stack.</summary>
    public static void Trace(string tip)
    {
        if (level <= LogLevel.Debug)
            CS("{0}\n\n{1}", tip, new StackTrace(fNeedFileInfo: true));
    }

    /// <summary>Prints at every level, in a named colour.</summary>
    public static void Debug(string color, string fmt, params ReadOnlySpan<object?> paras) =>
        Log.Info(Colored(color, Formatted(fmt, paras)));

    private static string Formatted(string fmt, ReadOnlySpan<object?> paras) => paras.IsEmpty ? fmt : KString.Format(fmt, paras);

    private static string Prefix(char kind) => KString.Format("[{0:HH:mm:ss}][{1}] ", TimeUtil.Now, kind);

    private static string Colored(string color, string text) => $"<color={color}>{text}</color>\n\n";
}
