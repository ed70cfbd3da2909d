/*
 * Checks the nodes that steer a graph's flow: delays, containers with nested graphs, markers, the
 * result and the close of a task. The tests start a sketched graph and move it by explicit ticks,
 * because the tick at which a node passes on is part of what they check. Begun gives the nodes
 * that a graph began while an action ran, and Graphs.Graphs shows which graphs are still running.
 * Nodes are pooled and used again, so some tests run a node twice or fill the pool beforehand.
 */
using Kestal.Story;
using Kestal.Tasks;
using static Kestal.Tests.Story.Graph.GraphRuntimeTests;

namespace Kestal.Tests.Story.Nodes.Flow;

public sealed class FlowNodeTests : GraphTest
{
    public override void Dispose()
    {
        // ShowSummary is static, so the delegate set by a test would otherwise stay in place for
        // the tests after it.
        ResultNode.ShowSummary = null;
        base.Dispose();
    }

    [Fact]
    public void ADelayCompletesAtTheTickThatReachesItsTime()
    {
        var graph = Start(Delayed(1.5f));
        // This tick brings the graph to the delay and does not count towards its time. Then 0.5 +
        // 0.5 + 0.5 reaches 1.5 on the third tick; had the delay not begun yet, the loop would end
        // with zero.
        TestGame.Tick(1, step: 0.5f);

        var ticks = 0;
        while (graph.currNode?.NodeType == ZentiNodeType.Delay)
        {
            TestGame.Tick(1, step: 0.5f);
            ticks++;
        }

        Assert.Equal(3, ticks);
    }

    [Fact]
    public void AContainerCompletesTheTickAfterItsNestedGraphEndedAndThenFollowsItsOutput()
    {
        var parent = Start(Contain(GraphSketch.Chain()));
        TestGame.Tick();
        var nested = Graphs.Graphs[^1];

        // In this tick the nested graph finishes, but the parent begins nothing. The container
        // sees the end one tick later, and End begins then.
        var begun = Begun(parent, () => TestGame.Tick());

        Assert.True(nested.IsFinish);
        Assert.Empty(begun);
        Assert.Equal(ZentiNodeType.End, Begun(parent, () => TestGame.Tick()).Single());
    }

    [Fact]
    public void AContainerThatChoosesNoGraphWarnsAndPassesOnThoughItRanOneBefore()
    {
        // Runs a container to its end first, so that the next one may get a pooled node that has
        // already held a graph. A graph left over from that run would show up beside the parent in
        // Graphs.Graphs.
        var first = Start(Contain(Delayed(0)));
        TestGame.RunUntil(() => first.IsFinish);
        var choosing = Contain(Delayed(10));
        ((GroupNodeInfo)choosing.Get(1)).autoLoad = true;
        var graph = Start(choosing);

        var log = TestGame.LogOf(() => TestGame.Tick());
        Assert.Equal([graph], Graphs.Graphs);
        TestGame.Tick();

        Assert.Contains(log, entry => entry.Message.Contains("the graph is null"));
        Assert.Equal(ZentiNodeType.End, graph.currNode!.NodeType);
    }

    [Fact]
    public void AContainerWhoseGraphCannotStartWarnsDropsItAndPassesOn()
    {
        // The sketch has no Start node, so the nested graph is refused and must not stay among the
        // running ones.
        var startless = new GraphSketch().Add(ZentiNodeType.TaskOpen, 1).Add(ZentiNodeType.End).Build();
        var parent = Start(Contain(startless));

        var log = TestGame.LogOf(() => TestGame.Tick());
        Assert.Equal([parent], Graphs.Graphs);
        TestGame.Tick();

        Assert.Contains(log, entry => entry.Message.Contains("cannot start"));
        Assert.Equal(ZentiNodeType.End, parent.currNode!.NodeType);
    }

    [Theory]
    [InlineData(ZentiNodeType.SavePoint)]
    [InlineData(ZentiNodeType.TaskOpen)]
    [InlineData(ZentiNodeType.TaskClear)]
    public void AMarkerPassesOnAtItsFirstTick(ZentiNodeType marker)
    {
        var graph = Start(GraphSketch.Chain(marker));
        TestGame.Tick();

        Assert.Equal(ZentiNodeType.End, Begun(graph, () => TestGame.Tick()).Single());
    }

    [Theory]
    [InlineData(TaskType.Visit, 0)]
    [InlineData(TaskType.Date, 2003)]
    [InlineData(TaskType.Common, 2003)]
    public void TheResultShowsTheAwardsWithTheCharacterOfAStoryOrADateAndWaitsForTheSummary(TaskType type, int shown)
    {
        RunTask(type);
        Context.NPCHolder.Set(NPCType.NPC1, (NPCType)2003);
        Context.GetHolder<AwardDataHolder>().AddAward(new AwardData { type = NPCType.Me });
        var summaries = new List<(int Awards, int Npc)>();
        Action? close = null;
        ResultNode.ShowSummary = (awards, onExit, npc) =>
        {
            summaries.Add((awards.Count, npc));
            close = onExit;
        };
        // Adds a node only when the pool has none waiting for this type, so that the graph finds
        // one to take.
        if (Graphs.pool.GetPool(ZentiNodeType.TaskResult) is [] waiting)
            waiting.Add(CreateResultNode());
        var graph = Start(GraphSketch.Chain(ZentiNodeType.TaskResult));

        // Three ticks pass without the exit callback, and the node neither moves on nor shows the
        // summary again: summaries ends with one entry. Calling close lets the next tick pass on.
        TestGame.Tick(3);
        Assert.Equal(ZentiNodeType.TaskResult, graph.currNode!.NodeType);
        close!();
        TestGame.Tick();

        Assert.Equal([(1, shown)], summaries);
        Assert.Equal(ZentiNodeType.End, graph.currNode!.NodeType);
    }

    [Fact]
    public void TheTasksCloseTerminatesTheTaskAndDropsTheTextValues()
    {
        var task = RunTask();
        StringManager.AddGlobal("Answer", "Yes");
        Start(GraphSketch.Chain(ZentiNodeType.TaskComplete));

        TestGame.Tick();

        Assert.Equal(1, task.Terminations);
        // With the value dropped, Parse has nothing to put in and gives the placeholder back
        // unchanged.
        Assert.Equal("{Answer}", StringManager.Parse("{Answer}"));
    }

    [Fact]
    public void TheStartLeavesTheTasksSceneAloneWithoutABook()
    {
        HomeWorld.Instance?.SceneObject.DestroyNow();
        RunTask();
        Context.GetHolder<SceneInfoHolder>().SceneId = 1002;

        Start(GraphSketch.Chain());

        Assert.Equal(1002, Context.GetHolder<SceneInfoHolder>().SceneId);
    }

    /// <summary>The result node is built, and waits in the pool for the table to name it with its summary.</summary>
    private static ResultNode CreateResultNode()
    {
        var node = new SceneObject(nameof(ZentiNodeType.TaskResult), Graphs.pool.Transform).AddComponent(new ResultNode());
        node.Name = nameof(ZentiNodeType.TaskResult);
        return node;
    }
}
