namespace Kestal.Tasks;

/// <summary>What a task can change about a relation.</summary>
public enum UpdateRelationType
{
    Recognize = 1,
    Visitable,
    GotKey,
}

/// <summary>One change of a relation that takes effect when its task completes.</summary>
public readonly record struct RelationData(int npcId, UpdateRelationType operationType, int keyId = 0);

/// <summary>The player's answer to one study question.</summary>
public readonly record struct KnowledgeAnswer(int QuestionId, bool IsCorrect);

/// <summary>What a task has gathered for the player's record. The game runs no tasks yet, so nothing fills one.</summary>
public sealed record TaskContext(TaskType TaskType, BaseTaskInfo TaskInfo)
{
    /// <summary>The character that the task is about.</summary>
    public int NPC { get; init; }
    public List<RelationData> RelationDatas { get; init; } = [];
    public List<AwardConf> Awards { get; init; } = [];
    public List<KnowledgeAnswer> Answers { get; init; } = [];
}
