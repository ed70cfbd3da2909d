using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>The record of the story's dress-up step, of the kind of task it belongs to.</summary>
public sealed class TaskDressNodeInfo : BaseNodeInfo
{
    public TaskType taskType;
}
