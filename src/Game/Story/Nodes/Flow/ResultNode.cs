using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// Shows the task's awards in the task summary, with the character of a story, date or unlock task, and completes once
/// the player leaves it.
/// </summary>
public sealed class ResultNode : BaseNode<TaskResultNodeInfo>
{
    private bool _isFinish;

    /// <summary>Opens the task summary with the awards and a character (0 for none), and calls back when it closes.</summary>
    public static Action<List<AwardData>, Action, int>? ShowSummary { get; set; }

    public override string NodeName => nameof(ResultNode);

    /// <summary>The character whom the summary shows beside the awards of a task.</summary>
    public static int SummaryNpc(TaskContext context) =>
        context.Task.TaskType is TaskType.Common or TaskType.Date or TaskType.UnlockNpc ? (int)context.RealNpc(NPCType.NPC1) : 0;

    public override void OnStart()
    {
        _isFinish = false;
        if (TaskContext is not { } context || ShowSummary is not { } show)
        {
            KLog.W("[{0}] there is no task summary to show", NodeName);
            _isFinish = true;
            return;
        }

        show(context.GetHolder<AwardDataHolder>().Awards, () => _isFinish = true, SummaryNpc(context));
    }

    public override NodeResult OnUpdate() => _isFinish ? NodeResult.Success : NodeResult.Running;
}
