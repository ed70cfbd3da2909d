namespace Kestal.Tasks;

/// <summary>The owner of the story's tasks. The game has no tasks yet, so it never starts or resumes one.</summary>
public sealed class TaskManager : Component
{
    public static TaskManager Instance => Zenti.Instance.taskManager;
}
