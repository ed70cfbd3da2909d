/*
 * Checks how a story graph is read, numbered, wired and searched before it runs. Raw builds a
 * graph from bare point counts and wire lists, so that wrong wiring can be made on purpose, while
 * Read binds a record of named fields as an asset would be read. In the wire lists a point is a
 * position in one row through all nodes; in an id it is the node's index times 100 plus its place
 * in the node. The tests call Load on the raw graphs, then ask for outputs or expect a refusal.
 */
using Kestal.Story;

namespace Kestal.Tests.Story.Graph;

public sealed class GraphAssetTests
{
    /// <summary>
    /// The manager that one of the tests loads through belongs to the running game, so the game is
    /// booted first.
    /// </summary>
    public GraphAssetTests() => TestGame.Boot();

    /// <summary>
    /// The nodes have 2 and 3 points. Points 0 and 1 belong to node 0, and points 2 to 4 to node 1,
    /// so point 4 is place 2 of node 1: 102. Point 5 is past the end and gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 100)]
    [InlineData(4, 102)]
    [InlineData(5, -1)]
    public void APointIsNumberedByItsNodeAndItsPlaceAmongTheNodesPoints(int point, int id) =>
        Assert.Equal(id, NodeInfoGraph._IdOfCpIndex(point, [2, 3]));

    [Fact]
    public void AnOutputLeadsToTheNodeThatOwnsTheInputItIsWiredTo()
    {
        // Node 3 has one input and two outputs; its point 2, id 302, is wired to point 10 of node 5, id 510.
        var graph = Raw([1, 1, 1, 3, 1, 11], inputs: [7 + 10], outputs: [3 + 2]);
        // Raw gives each record one output, so the second is declared by hand. Three points come
        // before node 3 and seven before node 5, which makes the wire run from position 5 to
        // position 17.
        graph.nodeinfos[3].outCnt = 2;
        var lists = Lists(graph);

        graph.Load();
        var first = graph.GetOutput(3, 1);
        // Loading twice must change neither the wiring nor the stored lists, so both are compared
        // with what they were.
        graph.Load();

        Assert.Same(graph.Get(5), first);
        Assert.Same(first, graph.GetOutput(3, 1));
        // Output 0 exists but has no wire, output 2 is one too many, and node 6 is past the last.
        // All three give null and no exception.
        Assert.Null(graph.GetOutput(3, 0));
        Assert.Null(graph.GetOutput(3, 2));
        Assert.Null(graph.GetOutput(6, 0));
        Assert.Equal(lists, Lists(graph));
    }

    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 0, 0 }, "node 0 (Start): output 0 has two wires")]
    [InlineData(new[] { 3 }, new[] { 0 }, "Wire 0 leads beyond the last node")]
    [InlineData(new[] { 1 }, new[] { 3 }, "Wire 0 leads beyond the last node")]
    [InlineData(new[] { 1 }, new int[0], "wires without a start or an end")]
    public void AGraphWhoseWiresCannotHoldIsRefused(int[] inputs, int[] outputs, string complaint)
    {
        // There are three points: 0 is the output of node 0, and 1 and 2 are the input and output
        // of node 1. A wire to or from 3 is therefore out of range.
        var graph = Raw([1, 2], inputs, outputs);

        Assert.Contains(complaint, Assert.Throws<InvalidDataException>(graph.Load).Message);
        // The same fault that Load throws makes the manager return null, so a caller there has to
        // check the result.
        Assert.Null(GraphManager.Instance.LoadGraph(graph));
    }

    [Fact]
    public void TheFirstRecordOfATypeIsSelected()
    {
        var graph = new GraphSketch().Add(ZentiNodeType.TaskOpen, -1).Add(ZentiNodeType.Start, 3).Add(ZentiNodeType.Start, 3)
            .Add(ZentiNodeType.End).Build();

        // The Start records are nodes 1 and 2, and the lower index wins.
        Assert.Equal(1, graph.Select(ZentiNodeType.Start)!.nodeIndex);
        Assert.Null(graph.Select(ZentiNodeType.Dialog));
    }

    [Fact]
    public void ARecordIsReadAsTheClassOfItsTypeAndOfATypeWithoutOneOnlyTheCommonFieldsAre()
    {
        // The base class has no npcType, yet the field does no harm here, because the type has no
        // class of its own to hold it.
        var unrun = Read(("nodeType", "Test"), ("npcType", "Me"), ("outCnt", "1")).Get(0);
        var dialog = Read(("nodeType", "Dialog"), ("npcType", "Me"), ("outCnt", "1")).Get(0);
        // The type may be given by number as well as by name.
        var delay = Read(("nodeType", "8"), ("delay", "2")).Get(0);
        // For a type that has a class, an unknown field is an error, and the message names node,
        // class and field.
        var fault = Assert.Throws<ContentException>(() => Read(("nodeType", "Delay"), ("wait", "2")));

        Assert.Equal((typeof(BaseNodeInfo), ZentiNodeType.Test, 1), (unrun.GetType(), unrun.nodeType, unrun.outCnt));
        Assert.Equal(NPCType.Me, Assert.IsType<DialogNodeInfo>(dialog).npcType);
        Assert.Equal(2, Assert.IsType<TaskDelayNodeInfo>(delay).delay);
        Assert.Contains("node 0 (Delay): TaskDelayNodeInfo has no field 'wait'", fault.Message);
    }

    private static string Lists(NodeInfoGraph graph) =>
        string.Join(" | ", new[] { graph.NodeCPIndex, graph.ConnectionIndexIn, graph.ConnectionIndexOut }.Select(Joined));

    private static string Joined(List<int> list) => string.Join(' ', list);

    /// <summary>A graph of one record with these fields, read as the game reads an asset.</summary>
    private static NodeInfoGraph Read(params (string Key, string Value)[] fields)
    {
        // The casts are needed because the type of a pair is taken from its arguments, and a pair
        // of a derived type does not convert to a pair of DataNode.
        var record = new DataMap(fields.Select(field => KeyValuePair.Create(field.Key, (DataNode)new DataText(field.Value))));
        var asset = new DataMap([KeyValuePair.Create("nodeinfos", (DataNode)new DataList([record]))]);
        return NodeInfoGraph.Read(asset, new DataBinder(NoAssets.Instance));
    }

    /// <summary>A graph of Start records with these point counts, and one input and one output each but the first.</summary>
    private static NodeInfoGraph Raw(List<int> counts, int[] inputs, int[] outputs)
    {
        var graph = new NodeInfoGraph();
        graph.Init(counts, [.. inputs], [.. outputs], counts.Sum(), Vector2.Zero);
        var records = counts.ConvertAll(_ => new BaseNodeInfo());
        // Comes before the loop, which reads nodeIndex to leave the first node without an input.
        graph.SetNodeInfos(records);
        foreach (var record in records)
            (record.nodeType, record.inCnt, record.outCnt) = (ZentiNodeType.Start, record.nodeIndex == 0 ? 0 : 1, 1);
        return graph;
    }

    /// <summary>Content that names no resources.</summary>
    private sealed class NoAssets : IAssetSource
    {
        public static readonly NoAssets Instance = new();

        public object? Load(Type type, string path) => null;
    }
}
