namespace Kestal.Player;

/// <summary>How far the player has come in the levels.</summary>
public sealed class LevelInfo
{
    public const int FirstLevel = 1;

    /// <summary>The next level to play.</summary>
    public int level;
    public int failedCount;

    /// <summary>Failures since a booster was last recommended.</summary>
    public int failedCountForRecommend;

    public KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("level", level)
        .Set("failedCount", failedCount)
        .Set("failedCountForRecommend", failedCountForRecommend);

    public void DeserializeFromJson(KJSONObject curJson)
    {
        level = curJson.GetInt("level", FirstLevel);
        failedCount = curJson.GetInt("failedCount");
        failedCountForRecommend = curJson.GetInt("failedCountForRecommend");
    }
}
