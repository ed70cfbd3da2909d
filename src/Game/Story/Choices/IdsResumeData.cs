namespace Kestal.Story;

/// <summary>What an interrupted choice keeps: the ids it offered, in the order drawn, written under one key.</summary>
public abstract class IdsResumeData(ZentiNodeType type, string key) : NodeResumData
{
    public List<int> Ids { get; set; } = [];

    public override ZentiNodeType Type => type;

    /// <summary>A record of a class read from its written form.</summary>
    public static NodeResumData Read<T>(KJSONObject json)
        where T : IdsResumeData, new()
    {
        var record = new T();
        record.Parse(json);
        return record;
    }

    public override void Parse(KJSONObject json) => Ids = JoinedIds.Parse(json.GetString(key));

    public override KJSONObject ToJson() => KJSONObject.CreateDict().Set(key, JoinedIds.Join(Ids));
}
