namespace Kestal.Story;

/// <summary>The record of a new task. No class runs it: a graph that reaches it ends.</summary>
public sealed class NewTaskInfo : BaseNodeInfo
{
    public TaskNodeType type;
}
