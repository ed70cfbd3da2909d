using Kestal.Tasks;

namespace Kestal.DevTools;

/// <summary>A main-story task that plays any one graph and saves nothing of its own.</summary>
public sealed class TrialTask(string graph) : Kestal.Tasks.Task
{
    public override string GraphPath => graph;

    public override TaskType TaskType => TaskType.Common;

    public override void InitWith(BaseTaskInfo? taskInfo)
    {
    }
}
