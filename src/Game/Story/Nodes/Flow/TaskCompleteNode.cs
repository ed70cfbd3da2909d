namespace Kestal.Story;

/// <summary>
/// Closes the task's presentation: the task goes back to the home page, its text values are dropped, and the dialog box goes,
/// so that the next task makes a new one.
/// </summary>
public sealed class TaskCompleteNode : BaseNode<TaskCompleteNodeInfo>
{
    public override string NodeName => "任务完成";

    public override void OnStart()
    {
        TaskContext?.Task.Terminate();
        StringManager.Clear();
        UIDialog.Current?.Reset();
    }
}
