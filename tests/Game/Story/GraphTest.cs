using Kestal.Story;
using Kestal.Tasks;
using Kestal.Tests.Tasks;

namespace Kestal.Tests.Story;

/// <summary>Runs graphs in the shared game, and leaves no graph, task or text value behind.</summary>
public abstract class GraphTest : IDisposable
{
    protected GraphTest() => TestGame.Boot();

    protected static GraphManager Graphs => GraphManager.Instance;

    public virtual void Dispose()
    {
        TaskManager.Instance.EndTask();
        StringManager.Clear();
        TestGame.Tick();
        GC.SuppressFinalize(this);
    }

    /// <summary>Gives the nodes a running task of a kind.</summary>
    internal static PlainTask RunTask(TaskType type = TaskType.Common, BaseTaskInfo? info = null)
    {
        var task = new PlainTask(type, info);
        TaskManager.Instance.CreateContext(task);
        return task;
    }

    protected static TaskContext Context => TaskManager.Instance.TaskContext!;

    /// <summary>A new graph of the asset, started at its start.</summary>
    protected static BehaviorGraph Start(NodeInfoGraph asset)
    {
        var graph = Graphs.LoadGraph(asset)!;
        graph.StartGraph(ZentiNodeType.Start);
        return graph;
    }

    /// <summary>The types of the nodes that begin, in order, while the action runs.</summary>
    protected static List<ZentiNodeType> Begun(BehaviorGraph graph, Action action)
    {
        var begun = new List<ZentiNodeType>();
        graph.onNodeEventListener += (evt, type) =>
        {
            if (evt == NodeEvent.BeforeStart)
                begun.Add(type);
        };
        action();
        return begun;
    }
}
