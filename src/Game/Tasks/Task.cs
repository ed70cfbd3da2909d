using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>One of the player's story actions, told by one graph. Its working data is the task manager's context.</summary>
public abstract class Task
{
    /// <summary>What the task saves while it runs; none in the base.</summary>
    public virtual BaseTaskInfo? TaskInfo => null;

    /// <summary>The name of the task's graph below "Config/Task/".</summary>
    public virtual string GraphPath => "";

    public virtual TaskType TaskType => TaskType.None;

    /// <summary>The context of the running task.</summary>
    public TaskContext? Context => TaskManager.Instance.TaskContext;

    /// <summary>Hears each node of the task's graphs begin and complete.</summary>
    public virtual void OnNodeEvent(NodeEvent evt, ZentiNodeType type)
    {
    }

    /// <summary>Closes the task's presentation: the home page comes back.</summary>
    public virtual void Terminate()
    {
        MailManager.Instance.GetMailsFromSer();
        Pages.Instance.Go(Pages.Main, new MainPageRouteParam(MainPageEnterType.TaskComplete));
    }

    public override string ToString() => TaskType.ToString();
}
