using Kestal.Story;

namespace Kestal.Tests.Story;

/// <summary>Draws a graph in code: records in order, each with the nodes its outputs lead to (-1 for none).</summary>
internal sealed class GraphSketch
{
    private readonly List<BaseNodeInfo> _records = [];
    private readonly List<GraphWire> _wires = [];

    /// <summary>Start, the types in turn, End, each leading to the next.</summary>
    public static NodeInfoGraph Chain(params ZentiNodeType[] types)
    {
        var sketch = new GraphSketch();
        foreach (var type in (ZentiNodeType[])[ZentiNodeType.Start, .. types])
            sketch.Add(type, sketch._records.Count + 1);
        return sketch.Add(ZentiNodeType.End, -1).Build();
    }

    public GraphSketch Add(ZentiNodeType type, params int[] targets) =>
        Add(NodeCatalog.Find(type)?.CreateRecord() ?? new BaseNodeInfo(), type, targets);

    public GraphSketch Add<T>(T record, ZentiNodeType type, params int[] targets)
        where T : BaseNodeInfo
    {
        record.Init(type, default);
        record.inCnt = type == ZentiNodeType.Start ? 0 : 1;
        record.outCnt = Math.Max(1, targets.Length);
        for (var output = 0; output < targets.Length; output++)
        {
            if (targets[output] >= 0)
                _wires.Add(new GraphWire(_records.Count, output, targets[output]));
        }

        _records.Add(record);
        return this;
    }

    public NodeInfoGraph Build() => NodeInfoGraph.Wire(GraphType.Graph, _records, _wires);
}
