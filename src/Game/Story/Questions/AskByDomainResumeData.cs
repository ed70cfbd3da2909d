namespace Kestal.Story;

/// <summary>What an interrupted question keeps: the row it asked; −1 before it drew one.</summary>
public sealed class AskByDomainResumeData : NodeResumData
{
    public int chooseId = -1;

    public override ZentiNodeType Type => ZentiNodeType.AskByInterest;

    public static NodeResumData Read(KJSONObject json)
    {
        var record = new AskByDomainResumeData();
        record.Parse(json);
        return record;
    }

    public override void Parse(KJSONObject json) => chooseId = json.GetInt("chooseId");

    public override KJSONObject ToJson() => KJSONObject.CreateDict().Set("chooseId", chooseId);
}
