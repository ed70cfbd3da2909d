namespace Kestal.Tasks;

/// <summary>A side action that raises an attribute or a favour, with the saved info of its kind.</summary>
public abstract class SideTask<TInfo> : Task
    where TInfo : BaseTaskInfo
{
    public override BaseTaskInfo? TaskInfo => Info;

    public override string GraphPath => SideGraphPath(TaskType);

    public override bool IsSupportResume => true;

    /// <summary>The kind's own info; null when it was given another.</summary>
    protected TInfo? Info { get; private set; }

    public override void InitWith(BaseTaskInfo? taskInfo) => Info = taskInfo as TInfo;

    /// <summary>Spends the stars and gives the awards, and shows the stars left.</summary>
    protected override void OnComplete()
    {
        UserDataService.TaskCompleted(Context!);
        StarWidget.dataOwner.Refill();
    }
}
