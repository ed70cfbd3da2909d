namespace Kestal.Player;

/// <summary>Where the player stands in the weekly sign-in. Times are Unix seconds.</summary>
public sealed class SignInInfo
{
    public int weekStartTime;
    public int currWeekSignInCount;

    /// <summary>The last second, in local time, of the day of the latest sign-in.</summary>
    public int lastSignInDayEnd;

    public KJSONObject Serialize() => KJSONObject.CreateDict()
        .Set("weekStartTime", weekStartTime)
        .Set("currWeekSignInCount", currWeekSignInCount)
        .Set("lastTimeSignIn", lastSignInDayEnd);

    public void Deserialize(KJSONObject json)
    {
        weekStartTime = json.GetInt("weekStartTime");
        currWeekSignInCount = json.GetInt("currWeekSignInCount");
        lastSignInDayEnd = json.GetInt("lastTimeSignIn");
    }
}
