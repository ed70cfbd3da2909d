namespace Kestal.Story;

/// <summary>The kinds of task that a new-task record names.</summary>
public enum TaskNodeType
{
    NewTask = 0,
    CollectTask = 1,
}
