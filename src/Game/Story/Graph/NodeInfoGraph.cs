namespace Kestal.Story;

/// <summary>
/// A graph asset: its node records and the wires between their connection points. A point's id is its node's index
/// times 100 plus its place among the node's points, inputs first; so output k of node n is n * 100 + inCnt + k.
/// </summary>
[ResourceFolder(Folder)]
public sealed class NodeInfoGraph : IAsset, IAuthoredValue<NodeInfoGraph>
{
    /// <summary>Graph names are paths below this folder.</summary>
    public const string Folder = "Config/Task";

    /// <summary>How far apart the point ids of neighbouring nodes lie. Ids stay apart while a node has fewer points.</summary>
    public const int PointsPerNode = 100;

    public GraphType graphType;

    /// <summary>The record at position i has <see cref="BaseNodeInfo.nodeIndex"/> i.</summary>
    public List<BaseNodeInfo> nodeinfos = [];

    /// <summary>How many connection points each node has, in node order.</summary>
    public List<int> NodeCPIndex = [];

    /// <summary>For each connection, its input point as a global point index: all points of all nodes counted in order.</summary>
    public List<int> ConnectionIndexIn = [];

    /// <summary>For each connection, its output point as a global point index.</summary>
    public List<int> ConnectionIndexOut = [];

    /// <summary>How many points there are in all; only the editor keeps count.</summary>
    public int NumberOfCP;

    /// <summary>Where the editor's view was.</summary>
    public Vector2 offset;

    /// <summary>From output point id to the index of the node that it leads to. <see cref="Load"/> builds it.</summary>
    private Dictionary<int, int> connections = [];

    /// <summary>Authoring: a graph with no nodes and these points and wires.</summary>
    public void Init(
        List<int> nodeCPIndex, List<int> connectionIndexIn, List<int> connectionIndexOut, int numberOfCP, Vector2 viewOffset)
    {
        nodeinfos = [];
        NodeCPIndex = nodeCPIndex;
        ConnectionIndexIn = connectionIndexIn;
        ConnectionIndexOut = connectionIndexOut;
        NumberOfCP = numberOfCP;
        offset = viewOffset;
    }

    /// <summary>Authoring: takes the records, numbering each by its position.</summary>
    public void SetNodeInfos(List<BaseNodeInfo> records)
    {
        nodeinfos = records;
        for (var i = 0; i < records.Count; i++)
            records[i].nodeIndex = i;
    }

    /// <summary>Authoring: a graph of records, numbered in order, with the point lists that the wires need.</summary>
    /// <exception cref="InvalidDataException">A wire leaves an output its node lacks, or meets a node without input.</exception>
    public static NodeInfoGraph Wire(GraphType type, List<BaseNodeInfo> records, IEnumerable<GraphWire> wires)
    {
        var graph = new NodeInfoGraph { graphType = type };
        graph.SetNodeInfos(records);
        var counts = records.ConvertAll(record => record.inCnt + record.outCnt);
        var starts = new int[counts.Count];
        for (var i = 1; i < starts.Length; i++)
            starts[i] = starts[i - 1] + counts[i - 1];

        var (inputs, outputs) = (new List<int>(), new List<int>());
        foreach (var (node, output, target) in wires)
        {
            if (output < 0 || output >= records[node].outCnt)
                throw new InvalidDataException(KString.Format("{0} has no output {1}.", records[node], output));
            if (records[target].inCnt == 0)
                throw new InvalidDataException(KString.Format("{0} has no input.", records[target]));

            outputs.Add(starts[node] + records[node].inCnt + output);
            inputs.Add(starts[target]);
        }

        (graph.NodeCPIndex, graph.ConnectionIndexIn, graph.ConnectionIndexOut) = (counts, inputs, outputs);
        graph.NumberOfCP = counts.Sum();
        return graph;
    }

    public static int ConnIndex(int nodeIndex, int pointIndex) => nodeIndex * PointsPerNode + pointIndex;

    /// <summary>The id of a global point index, or -1 beyond the points of all nodes.</summary>
    public static int _IdOfCpIndex(int pointIndex, IReadOnlyList<int> pointCounts)
    {
        for (int node = 0, start = 0; node < pointCounts.Count; start += pointCounts[node++])
        {
            if (pointIndex < start + pointCounts[node])
                return ConnIndex(node, pointIndex - start);
        }

        return -1;
    }

    /// <summary>Builds the table of wires anew, each time a graph is made from the asset; the lists stay as they are.</summary>
    /// <exception cref="InvalidDataException">A wire lacks an end, leads beyond all nodes, or shares its output.</exception>
    public void Load()
    {
        if (ConnectionIndexIn.Count != ConnectionIndexOut.Count)
            throw new InvalidDataException("The graph has wires without a start or an end.");

        var built = new Dictionary<int, int>();
        for (var j = 0; j < ConnectionIndexIn.Count; j++)
        {
            var output = _IdOfCpIndex(ConnectionIndexOut[j], NodeCPIndex);
            var input = _IdOfCpIndex(ConnectionIndexIn[j], NodeCPIndex);
            if (output < 0 || input < 0)
                throw new InvalidDataException(KString.Format("Wire {0} leads beyond the last node.", j));
            if (!built.TryAdd(output, input / PointsPerNode))
                throw new InvalidDataException(TwoWires(output));
        }

        connections = built;
    }

    /// <summary>The first record of a type.</summary>
    public BaseNodeInfo? Select(ZentiNodeType type) => nodeinfos.Find(record => record.nodeType == type);

    public BaseNodeInfo Get(int index) => nodeinfos[index];

    /// <summary>The record that an output of a node leads to; null for an output without a wire or one the node lacks.</summary>
    public BaseNodeInfo? GetOutput(int nodeIndex, int outputIndex)
    {
        if (nodeIndex < 0 || nodeIndex >= nodeinfos.Count || outputIndex > nodeinfos[nodeIndex].outCnt - 1)
            return null;

        var key = ConnIndex(nodeIndex, nodeinfos[nodeIndex].inCnt + outputIndex);
        return connections.TryGetValue(key, out var target) ? nodeinfos[target] : null;
    }

    /// <summary>What each output of a record leads to, in output order: null for an output without a wire.</summary>
    public IEnumerable<BaseNodeInfo?> NextOf(BaseNodeInfo record) =>
        Enumerable.Range(0, record.outCnt).Select(output => GetOutput(record.nodeIndex, output));

    public static NodeInfoGraph Read(DataNode node, DataBinder binder)
    {
        var graph = new NodeInfoGraph();
        binder.Fill(graph, new DataMap(node.Entries.Where(entry => entry.Key != nameof(nodeinfos))) { Place = node.Place });
        if (node[nameof(nodeinfos)] is { } records)
            graph.SetNodeInfos([.. records.Items.Select((record, index) => NodeCatalog.ReadRecord(record, index, binder))]);
        return graph;
    }

    private string TwoWires(int pointId) =>
        KString.Format("{0}: output {1} has two wires.", RecordOf(pointId), OutputOf(pointId));

    private BaseNodeInfo? RecordOf(int pointId) => nodeinfos.ElementAtOrDefault(pointId / PointsPerNode);

    private int OutputOf(int pointId) => pointId % PointsPerNode - (RecordOf(pointId)?.inCnt ?? 0);
}
