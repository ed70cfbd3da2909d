namespace Kestal.Story;

/// <summary>
/// One loaded graph, walking from node to node: a node begun within a tick gets its first update at the next tick, and a
/// completed node passes on along its output. An output without a wire, or a type that no class runs, ends the graph.
/// </summary>
public sealed class BehaviorGraph : Component
{
    private GraphManager _graphManager = null!;
    private GraphState _state;
    private GraphContext _context = null!;
    private SavePoint _savePoint = null!;
    private NodeInfoGraph _dataGraph = null!;

    /// <summary>Called once when the graph ends, before it leaves the manager. Whoever starts the graph sets it.</summary>
    public Action? onCompletedListener;

    /// <summary>Hears each node begin and complete, with the node's type.</summary>
    public event Action<NodeEvent, ZentiNodeType>? onNodeEventListener;

    /// <summary>The name that the asset was loaded by; null for a graph made from an asset object.</summary>
    public string? AssetId { get; internal set; }

    public GraphState State => _state;

    public GraphManager Manager => _graphManager;

    public NodeInfoGraph DataGraph => _dataGraph;

    public GraphContext Context => _context;

    public BaseNode? currNode { get; private set; }

    public bool IsActive => _state == GraphState.Running;

    public bool IsPause => _state == GraphState.Paused;

    public bool IsFinish => _state == GraphState.Finished;

    public void Init(GraphManager manager, NodeInfoGraph asset)
    {
        _graphManager = manager;
        _dataGraph = asset;
        _state = GraphState.Idled;
        _context = new GraphContext();
        _savePoint = new SavePoint();
    }

    /// <summary>Starts an idle graph at its first record of the type; tasks start at <see cref="ZentiNodeType.Start"/>.</summary>
    public void StartGraph(ZentiNodeType type)
    {
        if (_state != GraphState.Idled)
        {
            KLog.W("graph can't start cause not in idle");
            return;
        }

        if (_dataGraph.Select(type) is not { } first)
        {
            KLog.W("{0} not have node with type {1}", Name, type);
            return;
        }

        KLog.D("[Graph] [START] [{0}]", Name);
        _state = GraphState.Running;
        _graphManager.OnGraphStart(this);
        Begin(first, resume: null);
    }

    /// <summary>Ends the graph at once.</summary>
    public void StopGraph() => End();

    public void Pause(bool pause)
    {
        if (_state is GraphState.Idled or GraphState.Finished)
            return;
        if (pause == (_state == GraphState.Paused))
            return;

        _state = pause ? GraphState.Paused : GraphState.Running;
        if (currNode is null)
            return;

        KLog.D("[Graph] PAUSE {0}", pause);
        currNode.OnPause(pause);
    }

    /// <exception cref="InvalidOperationException">The graph is not paused.</exception>
    public GraphResumeData Save()
    {
        if (_state != GraphState.Paused)
            throw new InvalidOperationException("Behaviour Graph not paused");

        return new GraphResumeData
        {
            assetId = AssetId ?? "",
            nodeIndex = _savePoint.NodeIndex,
            data = currNode is { IsResumable: true } node ? node.OnInterrupt() : null,
        };
    }

    /// <summary>Goes on from a saved record in a graph of the same asset, at the saved node, which takes its record.</summary>
    public void Resume(GraphResumeData resume)
    {
        if (resume.nodeIndex >= _dataGraph.nodeinfos.Count)
        {
            KLog.D("nodeIndex is out range restart graph");
            resume.nodeIndex = 0;
        }

        _graphManager.OnGraphStart(this);
        _state = GraphState.Running;
        Begin(_dataGraph.Get(resume.nodeIndex), resume.data);
    }

    public BaseNode? GetNode(ZentiNodeType type) => _graphManager.GetNode(type);

    /// <summary>One tick: the current node's update, and on its completion the way to the next node.</summary>
    public void DoUpdate()
    {
        if (currNode is not { } node)
            return;

        if (node.Status != NodeStatus.Active)
        {
            KLog.W("curr node {0} is unactive", node);
            End();
            return;
        }

        if (_state != GraphState.Running || node.OnUpdate() != NodeResult.Success || _state != GraphState.Running)
            return;

        Complete(node);
        if (_state == GraphState.Finished)
            return;

        if (_dataGraph.GetOutput(node.Info.nodeIndex, node.OutputIndex) is { } next)
            Begin(next, resume: null);
        else
            End();
    }

    private string Name => AssetId ?? _dataGraph.graphType.ToString();

    private void Begin(BaseNodeInfo record, NodeResumData? resume)
    {
        if (_graphManager.GetNode(record.nodeType) is not { } node)
        {
            End();
            return;
        }

        node.Transform.SetParent(Transform, keepWorldPlacement: false);
        node.Init(this, record);
        currNode = node;
        _savePoint.Add(record);
        onNodeEventListener?.Invoke(NodeEvent.BeforeStart, record.nodeType);
        node.OnInit();
        if (resume is null)
        {
            KLog.D("[Node: {0}] [Start]", node.NodeName);
            node.OnStart();
        }
        else
        {
            KLog.D("[Node: {0}] [Resume]", node.NodeName);
            node.OnResume(resume);
        }
    }

    private void Complete(BaseNode node)
    {
        node.OnEnd();
        onNodeEventListener?.Invoke(NodeEvent.AfterComplete, node.Info.nodeType);
        _graphManager.DestroyNode(node);
    }

    private void End()
    {
        if (_state == GraphState.Finished)
            return;

        KLog.D("[Graph] [END] [{0}]", Name);
        var completed = onCompletedListener;
        onCompletedListener = null;
        currNode = null;
        _state = GraphState.Finished;
        onNodeEventListener = null;
        completed?.Invoke();
        _graphManager.DestroyGraph(this);
    }
}
