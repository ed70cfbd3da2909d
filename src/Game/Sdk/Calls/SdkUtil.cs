using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kestal.Sdk;

/// <summary>A failure inside the SDK's wrapper, or in a callback that it ran.</summary>
public sealed record HBExeption(Exception exception);

/// <summary>Hears of such failures in place of the log.</summary>
public interface HBExeptionInterface
{
    void onHBExceptionCallback(HBExeption exeption);
}

/// <summary>Maps the SDK's answers onto records and delivers them, so that neither step can disturb the bridge.</summary>
public static class SdkUtil
{
    /// <summary>Null for an empty text, and for one that does not fit the record, which is also reported.</summary>
    public static T? ToObject<T>(string json) where T : class
    {
        try
        {
            if (json.Length == 0)
                return null;
            return SdkJson.Default.GetTypeInfo(typeof(T)) is JsonTypeInfo<T> mapping
                ? JsonSerializer.Deserialize(json, mapping)
                : JsonSerializer.Deserialize<T>(json);
        }
        catch (JsonException error)
        {
            Report(error, Log.Exception);
            return null;
        }
    }

    /// <summary>Works out the mapping of answers, which the first answer of all would otherwise wait on.</summary>
    public static void PrepareMappings() => JsonSerializer.Deserialize("{}", SdkJson.Default.CallbackResult);

    public static void InvokeAction<T>(Action<T>? callback, T record)
    {
        try
        {
            callback?.Invoke(record);
        }
        catch (Exception error)
        {
            Report(error, World.Current.Report);
        }
    }

    private static void Report(Exception error, Action<Exception> withoutListener)
    {
        if (HBSDKMgr.Instance.exceptionCallback is { } listener)
            listener.onHBExceptionCallback(new HBExeption(error));
        else
            withoutListener(error);
    }
}
