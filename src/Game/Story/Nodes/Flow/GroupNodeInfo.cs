namespace Kestal.Story;

/// <summary>The record of a container: a nested graph, given or chosen by the task's character.</summary>
public sealed class GroupNodeInfo : BaseNodeInfo, ILintedNode
{
    /// <summary>The nested graph, used unless <see cref="autoLoad"/> is set.</summary>
    public NodeInfoGraph? graph;

    /// <summary>Choose the nested graph of the task's first character, by <see cref="type"/>.</summary>
    public bool autoLoad;
    public GraphLoadType type;

    public void Lint(IGraphLint lint)
    {
        if (autoLoad && type == GraphLoadType.None)
            lint.Fault("it chooses its graph by the task's character, but by no kind of graph");
        else if (!autoLoad && graph is null)
            lint.Fault("it names no graph to run");
    }

}
