using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>
/// One step of a running graph. The pool hands nodes out by type and takes them back when they complete, so a node sets
/// every field of a run again in <see cref="OnInit"/> or <see cref="OnStart"/>. Its life: <see cref="Init"/>,
/// <see cref="OnInit"/>, <see cref="OnStart"/> (or <see cref="OnResume"/>), <see cref="OnUpdate"/> at each tick of its graph
/// until it answers <see cref="NodeResult.Success"/>, <see cref="OnEnd"/>, <see cref="OnCleanUp"/>; then its graph reads
/// <see cref="OutputIndex"/> and follows that output.
/// </summary>
public abstract class BaseNode : Component
{
    private NodeStatus _status = NodeStatus.UnActive;

    /// <summary>The type under which the pool handed the node out.</summary>
    public ZentiNodeType NodeType { get; internal set; }

    public BehaviorGraph Graph { get; private set; } = null!;

    public GraphContext GraphContext { get; private set; } = null!;

    /// <summary>The node's record; it stays readable after the node completes.</summary>
    public BaseNodeInfo Info { get; private set; } = null!;

    /// <summary>The name of the node's type.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>The last flag given to <see cref="OnPause"/>.</summary>
    public bool IsPause { get; private set; }

    /// <summary>A handed-out node's object is marked by a star after its name.</summary>
    public NodeStatus Status
    {
        get => _status;
        internal set
        {
            _status = value;
            SceneObject.Name = value == NodeStatus.Active ? Name + " * " : Name;
        }
    }

    /// <summary>The short name that log lines give the node.</summary>
    public virtual string NodeName => "BaseNode";

    /// <summary>Whether <see cref="OnInterrupt"/> gives a record from which <see cref="OnResume"/> goes on.</summary>
    public virtual bool IsResumable => false;

    /// <summary>The output to follow once the node has completed.</summary>
    public virtual int OutputIndex => 0;

    /// <summary>The running task's context, through which nodes reach its holders; null while no task runs.</summary>
    protected static TaskContext? TaskContext => TaskManager.Instance.TaskContext;

    public virtual void Init(BehaviorGraph graph, BaseNodeInfo info)
    {
        Graph = graph;
        Info = info;
        GraphContext = graph.Context;
    }

    public virtual void OnPause(bool pause) => IsPause = pause;

    public virtual NodeResumData? OnInterrupt() => null;

    /// <summary>Begins the node again from what <see cref="OnInterrupt"/> gave, in place of <see cref="OnStart"/>.</summary>
    public virtual void OnResume(NodeResumData data)
    {
    }

    public virtual void OnInit()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnEnd()
    {
    }

    public virtual void OnCleanUp()
    {
    }

    /// <summary>Runs at each tick of the graph from the tick after the node began. The base completes at once.</summary>
    public virtual NodeResult OnUpdate() => NodeResult.Success;

    public override string ToString() => Name;
}

/// <summary>A node that runs a record of its own class. <see cref="NodeCatalog"/> pairs the two, so the cast holds.</summary>
public abstract class BaseNode<TInfo> : BaseNode
    where TInfo : BaseNodeInfo
{
    protected TInfo Record => (TInfo)Info;
}
