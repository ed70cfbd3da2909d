using System.Globalization;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The answers of a study quiz and its score; the task's completion weighs each question again by its answer.</summary>
public sealed class KnowledgeDataHolder : DataHolder
{
    private const int Correct = 1;

    public override ContextDataType ContextDataType => ContextDataType.Knowledge;

    public int Score { get; set; }

    /// <summary>In the order answered.</summary>
    public List<AnswerInfo> Answers { get; } = [];

    /// <summary>Writes the answers as members named by the question, 1 for a right answer and 0 for a wrong one.</summary>
    public override KJSONObject Serialize()
    {
        var answers = KJSONObject.CreateDict();
        foreach (var answer in Answers)
            answers.Set(answer.QuestionId.ToString(CultureInfo.InvariantCulture), answer.IsCorrect ? Correct : 0);
        return KJSONObject.CreateDict().Set("score", Score).Set("Answers", answers);
    }

    public override void DeSerialize(KJSONObject json)
    {
        Score = json.GetInt("score");
        if (json.Get("Answers")?.dict is not { } answers)
            return;

        foreach (var (question, value) in answers)
        {
            if (int.TryParse(question, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                Answers.Add(new AnswerInfo(id, value?.i == Correct));
        }
    }

    /// <summary>The player's answer to one question.</summary>
    public readonly record struct AnswerInfo(int QuestionId, bool IsCorrect);
}
