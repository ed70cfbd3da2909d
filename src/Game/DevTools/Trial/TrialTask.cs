using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.DevTools;

/// <summary>A task of a kind that plays any one graph with that kind's info, and saves and earns nothing of its own.</summary>
public sealed class TrialTask(string graph, TaskType type = TaskType.Common, BaseTaskInfo? info = null) : Kestal.Tasks.Task
{
    public override string GraphPath => graph;

    public override TaskType TaskType => type;

    public override BaseTaskInfo? TaskInfo => info;

    /// <summary>A salon moves to its room once its subject is chosen, as a real one does.</summary>
    public override void OnNodeEvent(NodeEvent evt, ZentiNodeType nodeType)
    {
        if (type == TaskType.Salon && evt == NodeEvent.AfterComplete && nodeType == ZentiNodeType.ChooseSalon)
            Context?.GetHolder<SceneIdHolder>().SceneId = SalonTask.SalonScene;
    }

    public override void InitWith(BaseTaskInfo? taskInfo)
    {
    }
}
