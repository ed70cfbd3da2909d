using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>Works out what the task earned, keeps it as the task's awards, and completes the task when it ends.</summary>
public sealed class SummaryNode : BaseNode<SummaryNodeInfo>
{
    public override string NodeName => "任务小结";

    public override void OnStart()
    {
        if (TaskContext is { } context)
            context.GetHolder<AwardDataHolder>().Awards.AddRange(SummaryUtil.AwardsOf(context));
    }

    public override void OnEnd() => TaskContext?.Task.Complete();
}
