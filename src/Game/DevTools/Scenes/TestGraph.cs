/*
 * Prepares the graph manager on the first frame; Test then loads the graph, keeps it in Started,
 * and starts nothing when that is null.
 */
using Kestal.Story;

namespace Kestal.DevTools;

/// <summary>Starts the test graph "Task_test" at its start node.</summary>
public sealed class TestGraph : Component
{
    public const string GraphName = "Task_test";

    public BehaviorGraph? Started { get; private set; }

    public void Test()
    {
        Started = GraphManager.Instance.LoadGraph(GraphName);
        Started?.StartGraph(ZentiNodeType.Start);
    }

    protected override void OnFirstFrame() => GraphManager.Instance.Init();
}
