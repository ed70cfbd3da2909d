using Kestal.Analytics;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>One of the player's story actions, told by one graph. Its working data is the task manager's context.</summary>
public abstract class Task
{
    /// <summary>Set by the debug menu before it starts a task: a main-story task then leaves the record as it is.</summary>
    public bool Simulate { get; set; }

    /// <summary>What the task saves while it runs; none in the base.</summary>
    public virtual BaseTaskInfo? TaskInfo => null;

    /// <summary>The name of the task's graph below "Config/Task/".</summary>
    public virtual string GraphPath => "";

    public virtual TaskType TaskType => TaskType.None;

    /// <summary>Whether a pending record of the task is started again at the next entry.</summary>
    public virtual bool IsSupportResume => false;

    /// <summary>Set when the task is started again from its pending record after a restart.</summary>
    public bool Resumed { get; set; }

    /// <summary>The context of the running task.</summary>
    public TaskContext? Context => TaskManager.Instance.TaskContext;

    /// <summary>The graph of a side kind: "{kind}/Story".</summary>
    public static string SideGraphPath(TaskType type) => KString.Format("{0}/Story", type.ToString().ToLowerInvariant());

    /// <summary>Keeps the saved info when it is of the kind's own class.</summary>
    public abstract void InitWith(BaseTaskInfo? taskInfo);

    /// <summary>
    /// Runs the task unless another one runs: the popups still open and the head-up widgets go, the task is saved as
    /// pending, it opens and its graph starts. A task whose graph cannot be loaded is dropped again with its record, and
    /// the home page comes back.
    /// </summary>
    public void Start()
    {
        var manager = TaskManager.Instance;
        if (manager.TaskContext is not null)
            return;

        if (!CanStart())
        {
            KLog.W("[Task] {0} cannot start", this);
            return;
        }

        manager.CreateContext(this);
        Popups.Instance.CloseAll();
        WidgetData.Create().ExitAll().Set();
        if (TaskInfo is { } info)
            UserDataService.TaskStart(info);
        OnOpen();
        if (PlotStart() is { } opened && !(Resumed && BiMgr.Instance.Persistence.PlotUniqueId is { Length: > 0 }))
            BiMgr.Report(opened);
        if (!manager.StartGraph())
            manager.DropFailedTask();
    }

    /// <summary>Tells that the task is done, and gives what it earned.</summary>
    public void Complete()
    {
        EventManager.ExecuteEvent(EventKeys.TASK_ON_COMPLETED, this);
        if (Context is { } context && PlotEnd(context) is { } ended)
            BiMgr.Report(ended);
        OnComplete();
    }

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

    /// <summary>Whether the task has what it needs before anything is saved; a visit needs someone to visit.</summary>
    protected internal virtual bool CanStart() => true;

    /// <summary>What the analytics hear when the task opens; a resumed task keeps the plot of its first opening.</summary>
    protected virtual PlotStartInfo? PlotStart() => null;

    /// <summary>What the analytics hear when the task completes, before its awards are given.</summary>
    protected virtual PlotEndInfo? PlotEnd(TaskContext context) => null;

    /// <summary>The kind's work once its context exists and it is saved, before its graph is loaded.</summary>
    protected virtual void OnOpen()
    {
    }

    /// <summary>The kind's work when its summary ends.</summary>
    protected virtual void OnComplete()
    {
    }
}
