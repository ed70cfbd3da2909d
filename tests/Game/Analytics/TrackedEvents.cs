using System.Text.Json.Nodes;
using Kestal.Analytics;

namespace Kestal.Tests.Analytics;

/// <summary>The events that reach the desktop's event file from now on, for a new player.</summary>
public sealed class TrackedEvents
{
    private readonly string _mark = BiUtil.GetUniqueId();

    public TrackedEvents()
    {
        TestGame.Boot();
        HBSDKMgr.Instance.Init();
        UserInfoManager.Instance.StartOver();
        TestGame.Tick(frames: 2, step: 10);
        HBSDKMgr.Instance.SDK.SdkTrackEvent(_mark);
    }

    public IEnumerable<string> Names => Lines.Select(line => (string)line["event"]!);

    private IEnumerable<JsonObject> Lines =>
        TestGame.Services.Sdk.Events.Read().SkipWhile(line => (string?)line["event"] != _mark).Skip(1);

    /// <summary>Some fields of each event of a name, separated by blanks.</summary>
    public string[] Of(string name, params string[] fields) =>
    [
        .. Lines.Where(line => (string?)line["event"] == name)
            .Select(line => string.Join(' ', fields.Select(field => TextOf(line["params"]![field])))),
    ];

    /// <summary>A text as it stands, JSON kept as it was sent inside it; any other value as JSON.</summary>
    private static string TextOf(JsonNode? value) => value switch
    {
        null => "null",
        JsonValue text when text.TryGetValue<string>(out var raw) => raw,
        _ => value.ToJsonString(),
    };
}
