namespace Kestal.Story;

/// <summary>What an interrupted study keeps: how many questions it had asked, and the one to ask again (0 draws anew).</summary>
public sealed class StudyResumeData : NodeResumData
{
    public int _cnt;
    public int _questionId;

    public override ZentiNodeType Type => ZentiNodeType.TaskStudy;

    public static NodeResumData Read(KJSONObject json)
    {
        var record = new StudyResumeData();
        record.Parse(json);
        return record;
    }

    public override void Parse(KJSONObject json) => (_cnt, _questionId) = (json.GetInt("index"), json.GetInt("questionId"));

    public override KJSONObject ToJson() => KJSONObject.CreateDict().Set("index", _cnt).Set("questionId", _questionId);
}
