namespace Kestal.Story;

/// <summary>The study questions that the player has met, each with the weight by which it is drawn again.</summary>
public sealed class QuestionInfo
{
    public const int InitialWeight = 52;

    public List<Question> Questions { get; } = [];

    public KJSONObject Serialize() => KJSONObject.CreateDict().Set("questions", KJSONObject.CreateList(Questions.Select(Write)));

    public void Deserialize(KJSONObject? json)
    {
        if (json is not { isNull: false })
            return;

        Questions.Clear();
        Questions.AddRange(json.GetItems("questions").Select(Read));
    }

    private static KJSONObject Write(Question question) => KJSONObject.CreateDict()
        .Set("id", question.Id)
        .Set("weight", question.Weight)
        .Set("isTriggered", question.IsTriggered);

    private static Question Read(KJSONObject json) =>
        new() { Id = json.GetInt("id"), Weight = json.GetInt("weight"), IsTriggered = json.GetBool("isTriggered") };

    /// <summary>One row of the knowledge table, as this player has answered it.</summary>
    public sealed class Question
    {
        public int Id { get; init; }
        public int Weight { get; set; }

        /// <summary>It has opened its follow-up questions.</summary>
        public bool IsTriggered { get; set; }
    }
}
