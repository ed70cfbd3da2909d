/*
 * Sends events, logs, exceptions, tags and files to the SDK. Only the file upload goes through Ask
 * and so has an answer; the others return nothing, and their callers cannot tell whether they
 * arrived. Log events, tags, custom information and uploads nest their members under "data", and
 * the others send them at the top level.
 */
using static Kestal.Sdk.SdkCall;
using Target = Kestal.Sdk.SDKMethodName;

namespace Kestal.Sdk;

/// <summary>The SDK's event tracking, logs and crash reports.</summary>
public static class ReportingCalls
{
    extension(MainSDK sdk)
    {
        public void SdkTrackEvent(string eventName, KJSONObject? eventParams = null) =>
            KWBridge.Call(Target.SdkTrackEvent, Param(("eventName", eventName)).SetIfGiven("eventParams", eventParams));

        public void SdkLogEvent(string eventName, KJSONObject? metric, KJSONObject? category, KJSONObject? extraValue)
        {
            var entry = Data(("event", eventName), ("metric", metric), ("category", category), ("extraValue", extraValue));
            KWBridge.Call(Target.SdkHBLogEvent, entry);
        }

        // The level goes as its number, from 0 for HBDevLogLevelWarn to 4 for
        // HBDevLogLevelProcessInfo, so reordering the enum would change what is sent.
        public void SdkLog(HBDevLogLevel level, string content) =>
            KWBridge.Call(Target.SdkHBLog, Param(("level", (int)level), ("content", content)));

        public void SdkLogException(string name, string reason, string stack) =>
            KWBridge.Call(Target.SdkHBLogException, Param(("name", name), ("reason", reason), ("stack", stack)));

        public void SdkLogExceptionSyn(string name, string reason, string stack) =>
            KWBridge.Call(Target.SdkHBLogExceptionSyn, Param(("name", name), ("reason", reason), ("stack", stack)));

        public void SdkAddTags(IReadOnlyDictionary<string, string>? tagInfo) => SendMap(Target.SdkHBAddTags, tagInfo);

        public void SdkAddCustomInfo(IReadOnlyDictionary<string, string>? customInfo) =>
            SendMap(Target.SdkHBAddCustomInfo, customInfo);

        public void SdkUploadFile(
            string path, string? type, string? scene, KJSONObject? extraInfo, Action<CallbackResult>? callback)
        {
            // A null type or scene becomes an empty text, and a null extraInfo an empty object, so
            // these members hold a value even when the caller gives none.
            var file = Data(("path", path), ("type", type ?? ""), ("scene", scene ?? ""), ("params", extraInfo ?? Param()));
            Ask(Target.SdkHBUploadFile, file, callback);
        }
    }

    private static void SendMap(string target, IReadOnlyDictionary<string, string>? map)
    {
        // A null or empty map sends nothing. Otherwise each entry becomes a member: a map from
        // "vip" to "1" goes as {"data":{"vip":"1"}}.
        if (map is { Count: > 0 })
            KWBridge.Call(target, Data([.. map.Select(entry => (entry.Key, (object?)entry.Value))]));
    }
}
