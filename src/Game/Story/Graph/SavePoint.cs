namespace Kestal.Story;

/// <summary>The index of the node that a graph began last.</summary>
public sealed class SavePoint
{
    private int _nodeIndex = -1;

    public int NodeIndex => _nodeIndex;

    public void Add(BaseNodeInfo record) => _nodeIndex = record.nodeIndex;
}
