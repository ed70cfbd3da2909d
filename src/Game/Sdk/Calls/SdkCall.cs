using System.Globalization;

namespace Kestal.Sdk;

/// <summary>The kinds of call that the typed operations are made of, and their parameter objects.</summary>
internal static class SdkCall
{
    public static KJSONObject Param(params ReadOnlySpan<(string Key, object? Value)> members)
    {
        var param = KJSONObject.CreateDict();
        foreach (var (key, value) in members)
            param.Set(key, value);
        return param;
    }

    /// <summary>A parameter object whose members are nested under "data".</summary>
    public static KJSONObject Data(params ReadOnlySpan<(string Key, object? Value)> members) => Param(("data", Param(members)));

    /// <summary>A call that is answered once: by its reply, or by its time-out.</summary>
    public static void Ask<T>(string target, KJSONObject? param, Action<T>? callback, string? logLine = null)
        where T : CallbackResult, new() => KWBridge.Call(target, param, new HBKWCallbackHandler<T>(callback, logLine));

    /// <summary>Listens to an event until another listener takes its place.</summary>
    public static void Hear<T>(string result, Action<T>? callback, string? logLine = null)
        where T : CallbackResult, new() => KWBridge.Listen(result, new HBKWCallbackHandler<T>(callback, logLine));

    /// <summary>A call that is answered by events, and so may take the player any time.</summary>
    public static void Begin<T>(string target, KJSONObject? param, string result, Action<T>? callback, string? logLine = null)
        where T : CallbackResult, new()
    {
        Hear(result, callback, logLine);
        KWBridge.Call(target, param);
    }

    /// <summary>Stops listening before the callback runs, which leaves the callback free to try again.</summary>
    public static Action<T> Once<T>(string result, Action<T>? callback) => record =>
    {
        KWBridge.UnListen(result);
        callback?.Invoke(record);
    };

    public static string QueryText(string target, KJSONObject? param = null) =>
        Convert.ToString(KWBridge.CallSync(target, param), CultureInfo.InvariantCulture) ?? "";

    public static bool QueryFlag(string target, KJSONObject? param = null) => KWBridge.CallSync(target, param) is true;

    public static int QueryNumber(string target, KJSONObject? param = null) => KWBridge.CallSync(target, param) as int? ?? -1;
}
