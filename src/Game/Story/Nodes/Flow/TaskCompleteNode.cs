namespace Kestal.Story;

/// <summary>Closes the task's presentation: the task goes back to the home page, and its text values are dropped.</summary>
public sealed class TaskCompleteNode : BaseNode<TaskCompleteNodeInfo>
{
    public override string NodeName => "任务完成";

    public override void OnStart()
    {
        TaskContext?.Task.Terminate();
        StringManager.Clear();
    }
}
