namespace Kestal.Story;

/// <summary>How far the acquaintance with a character has gone.</summary>
public enum RelationProgress
{
    Unknow,
    Recognize,
    Visitable,
}

/// <summary>The player's saved relation with one character.</summary>
public sealed class Relation(int npcId = 0)
{
    /// <summary>What each clue key found takes off the chance that the character is drawn for a visit.</summary>
    public const int KEY_WEIGHT = 10;

    private const int InitialWeight = 130;
    private const int FirstSuitor = 2000;
    private const int LastSuitor = 2999;

    public readonly int npcId = npcId;
    public int favor;
    public int rose;
    public List<int> keyIds = [];
    public List<int> unViewKeyIds = [];

    /// <summary>Above 0 until the profile pages have presented the character.</summary>
    public int newMark;

    /// <summary>Not saved: filled on first use.</summary>
    public int key_weight_total;
    public int weight = InitialWeight;
    public RelationProgress progress;

    public bool IsBoyFriend => npcId is >= FirstSuitor and <= LastSuitor;

    public static Relation DeserializeFromJson(KJSONObject json) => new(json.GetInt("npcId"))
    {
        weight = json.GetInt("weight", InitialWeight),
        newMark = json.GetInt("newMark"),
        favor = Counts.Read(json, "favor", KString.Format("favour of character {0}", json.GetInt("npcId"))),
        rose = json.GetInt("rose"),
        progress = (RelationProgress)json.GetInt("progress"),
        keyIds = Utils.IntListFromString(json.GetString("keyIds")),
        unViewKeyIds = Utils.IntListFromString(json.GetString("unViewKeyIds")),
    };

    public KJSONObject SerializeToJson() => KJSONObject.CreateDict()
        .Set("npcId", npcId)
        .Set("weight", weight)
        .Set("newMark", newMark)
        .Set("favor", favor)
        .Set("rose", rose)
        .Set("progress", (int)progress)
        .Set("keyIds", Utils.IdsToString(keyIds))
        .Set("unViewKeyIds", Utils.IdsToString(unViewKeyIds));

    public override string ToString() => KString.Format("{0}", npcId);
}
