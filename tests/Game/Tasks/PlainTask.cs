using Kestal.Tasks;

namespace Kestal.Tests.Tasks;

/// <summary>A task of a kind, with its saved info, that plays a graph when one is named.</summary>
internal sealed class PlainTask(TaskType type, BaseTaskInfo? info = null, string graph = "") : Kestal.Tasks.Task
{
    public override TaskType TaskType => type;

    public override BaseTaskInfo? TaskInfo => info;

    public override string GraphPath => graph;

    public List<(Kestal.Story.NodeEvent Event, Kestal.Story.ZentiNodeType Type)> Events { get; } = [];

    public int Terminations { get; private set; }

    public override void OnNodeEvent(Kestal.Story.NodeEvent evt, Kestal.Story.ZentiNodeType type) => Events.Add((evt, type));

    public override void Terminate() => Terminations++;

    public override void InitWith(BaseTaskInfo? taskInfo)
    {
    }
}
