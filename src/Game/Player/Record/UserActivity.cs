namespace Kestal.Player;

/// <summary>The saved state of one timed activity.</summary>
public sealed class UserActivity
{
    public int id;
    public int actType;
    public int startUtcTimeStamp;
    public int endUtcTimeStamp;
    public int isExpired;
    public int isClose;

    /// <summary>1 when it was closed because its time was up, rather than because it had given all it had.</summary>
    public int isTimeUp;

    /// <summary>The activity's own progress.</summary>
    public KJSONObject? meta;

    /// <summary>The activity's settings, as the server sent them.</summary>
    public KJSONObject? config;

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("id", id)
        .Set("actType", actType)
        .Set("isExpired", isExpired)
        .Set("isClose", isClose)
        .Set("isTimeUp", isTimeUp)
        .Set("start", startUtcTimeStamp)
        .Set("end", endUtcTimeStamp)
        .Set("meta", meta)
        .Set("config", config);

    public static UserActivity Deserialize(KJSONObject json) => new()
    {
        id = json.GetInt("id"),
        actType = json.GetInt("actType"),
        isExpired = json.GetInt("isExpired"),
        isClose = json.GetInt("isClose"),
        isTimeUp = json.GetInt("isTimeUp"),
        startUtcTimeStamp = json.GetInt("start"),
        endUtcTimeStamp = json.GetInt("end"),
        meta = json.Get("meta"),
        config = json.Get("config"),
    };
}
