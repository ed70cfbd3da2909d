namespace Kestal.Config;

/// <summary>The reward for visiting the game's social page.</summary>
public sealed class FaceBookData(KJSONObject json) : IDataRow<FaceBookData>
{
    public readonly int id = json.GetInt("id");
    public readonly string url = json.GetString("url");
    public readonly string level = json.GetString("level");

    /// <summary>JSON text that lists the rewards.</summary>
    public readonly string meta = json.GetString("meta");

    private List<RewardItem>? rewards;

    int IDataRow<FaceBookData>.Key => id;

    public static FaceBookData DeSerialize(KJSONObject json) => new(json);

    /// <summary>The player level from which the offer shows; never reached when the column is not a number.</summary>
    public int GetLevelID() => StringUtil.TryParseString(level, int.MaxValue);

    public List<RewardItem> GetRewards()
    {
        var awards = rewards is null && KJSON.Deserialize(meta) is { isDict: true } json ? json.GetItems("rewardsList") : [];
        return rewards ??= [.. awards.Select(award => new RewardItem(award.GetString("item_id"), award.GetInt("item_count")))];
    }
}

/// <summary>Every <see cref="FaceBookData"/>, by id.</summary>
public sealed class FaceBookDatas : DataTable<FaceBookDatas, FaceBookData>
{
    public FaceBookData? GetData() => datas.FirstOrDefault();
}

/// <summary>An item id, as text, and a count.</summary>
public sealed record RewardItem(string id, int count);
