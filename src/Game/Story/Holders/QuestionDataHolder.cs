namespace Kestal.Story;

/// <summary>The domain that the task asks about, and how its last question was answered.</summary>
public sealed class QuestionDataHolder : DataHolder
{
    public override ContextDataType ContextDataType => ContextDataType.Question;

    public DomainType DomainType { get; set; }

    public AnswerResult AnswerResult { get; set; }

    public override KJSONObject Serialize() =>
        KJSONObject.CreateDict().Set("domain", (int)DomainType).Set("result", (int)AnswerResult);

    public override void DeSerialize(KJSONObject json)
    {
        DomainType = (DomainType)json.GetInt("domain");
        AnswerResult = (AnswerResult)json.GetInt("result");
    }
}
