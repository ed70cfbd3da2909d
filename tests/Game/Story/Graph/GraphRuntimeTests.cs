/*
 * Runs small graphs in the test game and checks how they start, step, nest, pause, save, resume
 * and end. Start loads a graph and begins it; from then on each tick finishes the current node and
 * begins the next, until a node has nowhere to lead. Delay nodes hold a graph in place where a
 * test needs it to stand still, and a container node runs a second graph, which the manager lists
 * as well. Delayed and Contain at the end build these two shapes.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Graph;

public sealed class GraphRuntimeTests : GraphTest
{
    private const ZentiNodeType Open = ZentiNodeType.TaskOpen;

    [Fact]
    public void EachNodeGetsATickOfItsOwnAndTheGraphEndsOnceAtAnOutputWithoutAWire()
    {
        var graph = Start(GraphSketch.Chain(Open));
        var events = new List<(NodeEvent, ZentiNodeType)>();
        var ends = new List<bool>();
        // Added after Start, when the Start node has already begun, so the events open with that
        // node's completion.
        graph.onNodeEventListener += (evt, type) => events.Add((evt, type));
        // Notes whether the manager still lists the graph when it reports its end. It must, and it
        // is taken off the list afterwards.
        graph.onCompletedListener = () => ends.Add(Graphs.Graphs.Contains(graph));

        // The first tick leads from Start to the open node and the second to End. The third
        // completes End, which has no wire.
        TestGame.Tick(2);
        Assert.Equal((GraphState.Running, ZentiNodeType.End), (graph.State, graph.currNode!.NodeType));
        TestGame.Tick();

        Assert.Equal([true], ends);
        Assert.Equal(GraphState.Finished, graph.State);
        Assert.DoesNotContain(graph, Graphs.Graphs);
        Assert.Equal(
            [(NodeEvent.AfterComplete, ZentiNodeType.Start), (NodeEvent.BeforeStart, Open), (NodeEvent.AfterComplete, Open),
             (NodeEvent.BeforeStart, ZentiNodeType.End), (NodeEvent.AfterComplete, ZentiNodeType.End)],
            events);
    }

    [Fact]
    public void AGraphStartsOnlyWhenIdleAndOnlyAtATypeItHas()
    {
        var graph = Graphs.LoadGraph(GraphSketch.Chain(Open))!;

        // A failed start leaves the graph idle and loaded, so it can still be started at a type it
        // has.
        var missing = TestGame.LogOf(() => graph.StartGraph(ZentiNodeType.Delay));
        Assert.Equal(GraphState.Idled, graph.State);
        Assert.Contains(graph, Graphs.Graphs);
        graph.StartGraph(ZentiNodeType.Start);
        // The second start is refused with a log entry, and the graph stays at the node where it
        // was.
        var again = TestGame.LogOf(() => graph.StartGraph(ZentiNodeType.Start));

        Assert.Contains(missing, entry => entry.Message.Contains("not have node with type Delay"));
        Assert.Contains(again, entry => entry.Message.Contains("graph can't start cause not in idle"));
        Assert.Equal(ZentiNodeType.Start, graph.currNode!.NodeType);
    }

    [Fact]
    public void ATypeThatNoClassRunsEndsTheGraph()
    {
        var graph = Start(GraphSketch.Chain(ZentiNodeType.NewTask));
        var completed = 0;
        graph.onCompletedListener = () => completed++;

        // The tick that leaves Start finds no class for the next node. The graph then finishes and
        // reports completion as usual, so whoever waits for it is not left hanging.
        var log = TestGame.LogOf(() => TestGame.Tick());

        Assert.Contains(log, entry => entry.Message.Contains("can't create node with type NewTask"));
        Assert.Equal((1, GraphState.Finished), (completed, graph.State));
    }

    [Fact]
    public void NodesOfOneTypeInARowRunOnOneNodeObject()
    {
        var graph = Start(GraphSketch.Chain(Open, Open));
        TestGame.Tick();
        // Kept to show that the second open node takes over this very object, so state left on a
        // node object could reach the next node of the same type.
        var first = graph.currNode;
        TestGame.Tick();

        Assert.Same(first, graph.currNode);
        Assert.Equal("TaskOpen * ", first!.SceneObject.Name);
        Assert.Same(graph.SceneObject, first.SceneObject.Parent);
    }

    [Fact]
    public void ANestedGraphThatAContainerStartsIsTickedInTheSameWalk()
    {
        var parent = Start(Contain(Delayed(10)));

        TestGame.Tick();

        Assert.Equal(ZentiNodeType.Container, parent.currNode!.NodeType);
        // The nested graph is the last in the list. Standing at its Delay after a single tick, it
        // was both started and stepped past its own Start in that tick.
        Assert.Equal(ZentiNodeType.Delay, Graphs.Graphs[^1].currNode!.NodeType);
    }

    [Fact]
    public void DestroyingAllGraphsEmptiesTheManager()
    {
        // More than one graph, as removing from a list while walking it can skip entries.
        for (var i = 0; i < 3; i++)
            Start(GraphSketch.Chain(Open));

        Graphs.DestroyAllGraph();

        Assert.Empty(Graphs.Graphs);
    }

    [Fact]
    public void APausedGraphKeepsItsNodeAndSavesWhereItStandsAndWhatAContainerHolds()
    {
        var plain = Start(Delayed(1));
        var holder = Start(Contain(Delayed(1)));
        // A graph built in code has no asset id of its own, so one is given for the save to carry.
        holder.AssetId = "dev/Holder";
        TestGame.Tick();
        // Saving is refused while the graph runs, and the error says why.
        Assert.Contains("not paused", Assert.Throws<InvalidOperationException>(() => plain.Save()).Message);

        Graphs.Pause(true);
        var delay = plain.currNode!;
        Assert.True(delay.IsPause);
        // Two seconds would outlast the delay of one, so a node that went on counting during the
        // pause would be gone by now.
        TestGame.RunFor(seconds: 2);
        var savedPlain = plain.Save();
        var saved = GraphResumeData.FromJson(KJSON.Deserialize(holder.Save().ToJson().ToString())!);
        Graphs.Pause(false);

        Assert.False(delay.IsPause);
        Assert.Same(delay, plain.currNode);
        // Node 1 is the delay. Its data is null, so the time already waited is not part of the
        // save.
        Assert.Equal((1, null), (savedPlain.nodeIndex, savedPlain.data));
        Assert.Equal(("dev/Holder", 1), (saved.assetId, saved.nodeIndex));
        // The container saves the place of the graph inside it, which also stands at its node 1.
        Assert.Equal(1, Assert.IsType<ContainerResumeData>(saved.data).graphData!.nodeIndex);
    }

    [Fact]
    public void AResumedGraphGoesOnAtItsSavedNodeAndItsContainerAtTheNestedNode()
    {
        var graph = Graphs.LoadGraph(Contain(Delayed(10, Open)))!;
        // Node 1 of the outer graph is the container. In the nested graph 0 is Start, 1 the delay
        // and 2 the open node, so resuming at 2 skips the ten seconds.
        var saved = new GraphResumeData
        {
            nodeIndex = 1,
            data = new ContainerResumeData { graphData = new GraphResumeData { nodeIndex = 2 } },
        };

        var begun = Begun(graph, () => graph.Resume(saved));

        // Start is missing from the list, so the graph did not run through the nodes before the
        // saved one.
        Assert.Equal([ZentiNodeType.Container], begun);
        Assert.Equal(Open, Graphs.Graphs[^1].currNode!.NodeType);
        Assert.Equal(GraphState.Running, graph.State);
    }

    [Fact]
    public void DistinctRandomNumbersCoverARangeThatJustHoldsThem()
    {
        // The upper bound is not included: 0 to 3 holds three numbers, and asking for three gives
        // them all in some order, hence the sort. Two numbers cannot fill three places, and the
        // result is null.
        Assert.Equal([0, 1, 2], RandomUtil.GetNonRepeatRandom(0, 3, 3)!.Order());
        Assert.Null(RandomUtil.GetNonRepeatRandom(0, 2, 3));
    }

    /// <summary>Start, a pause, the other types, End.</summary>
    internal static NodeInfoGraph Delayed(float seconds, params ZentiNodeType[] after)
    {
        // Chain puts Start at index 0, so the delay is at index 1, where the next line sets its
        // time.
        var graph = GraphSketch.Chain([ZentiNodeType.Delay, .. after]);
        ((TaskDelayNodeInfo)graph.Get(1)).delay = seconds;
        return graph;
    }

    /// <summary>Start, a container of the graph, End.</summary>
    internal static NodeInfoGraph Contain(NodeInfoGraph nested) => new GraphSketch().Add(ZentiNodeType.Start, 1)
        .Add(new GroupNodeInfo { graph = nested }, ZentiNodeType.Container, 2).Add(ZentiNodeType.End).Build();
}
