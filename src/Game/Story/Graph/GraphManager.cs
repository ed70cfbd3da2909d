namespace Kestal.Story;

/// <summary>
/// Owns every running graph and its node pool, and ticks the graphs once a frame from the root's update list, in the
/// order they were loaded. A graph that a container starts during the walk is ticked in the same walk.
/// </summary>
public sealed class GraphManager : Singleton<GraphManager>, IUpdate
{
    private readonly List<BehaviorGraph> graphs = [];
    private bool isInitialized;
    private bool isDestroying;

    /// <summary>Every graph hears these once it starts, besides its own listeners.</summary>
    public event Action<NodeEvent, ZentiNodeType>? onNodeEventListener;

    public GraphNodePool pool { get; private set; } = null!;

    /// <summary>The parent of every graph's object.</summary>
    public SceneObject root { get; private set; } = null!;

    /// <summary>The graphs that are loaded and not yet ended or destroyed, in the order of loading.</summary>
    public IReadOnlyList<BehaviorGraph> Graphs => graphs;

    protected override string ObjectName => nameof(GraphManager);

    /// <summary>The resource path of a graph's name, or null for a name that would lead out of the graph folder.</summary>
    public static string? PathOf(string name) => ContentNames.Resolve(NodeInfoGraph.Folder, name, ".asset");

    /// <summary>The asset of a graph's name, or null when there is none.</summary>
    public static NodeInfoGraph? LoadAsset(string name)
    {
        if (PathOf(name) is not { } path)
        {
            KLog.W("'{0}' is not a graph name", name);
            return null;
        }

        try
        {
            return ResManager.Instance.TryLoad<NodeInfoGraph>(path);
        }
        catch (Exception fault) when (fault is ContentException or InvalidDataException)
        {
            KLog.W("the graph {0} cannot be read: {1}", name, fault.Message);
            return null;
        }
    }

    public void Init()
    {
        graphs.Clear();
        isInitialized = true;
        Zenti.Instance.RegisterUpdate(this);
    }

    /// <summary>Loads the asset of a name into a new idle graph, whose <see cref="BehaviorGraph.AssetId"/> is the name.</summary>
    public BehaviorGraph? LoadGraph(string name)
    {
        LazyInit();
        if (LoadAsset(name) is not { } asset)
        {
            KLog.D("can't load graph with {0}", name);
            return null;
        }

        var graph = LoadGraph(asset);
        if (graph is not null)
            graph.AssetId = name;
        return graph;
    }

    /// <summary>Makes a new idle graph from an asset; null when its wires cannot be built.</summary>
    public BehaviorGraph? LoadGraph(NodeInfoGraph asset)
    {
        LazyInit();
        try
        {
            asset.Load();
        }
        catch (InvalidDataException fault)
        {
            KLog.W("the graph cannot be loaded: {0}", fault.Message);
            return null;
        }

        var graph = new SceneObject("Graph", root.Transform).AddComponent<BehaviorGraph>();
        graph.Init(this, asset);
        graphs.Add(graph);
        return graph;
    }

    public void DoUpdate(float deltaTime)
    {
        if (isDestroying)
            return;

        // The count is read anew at each step, so a graph started in this walk is ticked in it.
        for (var i = 0; i < graphs.Count; i++)
            graphs[i].DoUpdate();
    }

    public BaseNode? GetNode(ZentiNodeType type) => pool.Get(type);

    public void DestroyNode(BaseNode node) => pool.RecycleNode(node);

    /// <summary>Removes a graph and destroys its object, with the node it was running.</summary>
    public void DestroyGraph(BehaviorGraph graph)
    {
        graphs.Remove(graph);
        graph.SceneObject.Destroy();
    }

    public void DestroyAllGraph()
    {
        foreach (var graph in graphs.ToArray())
            DestroyGraph(graph);
    }

    public void Pause(bool pause)
    {
        foreach (var graph in graphs.ToArray())
            graph.Pause(pause);
    }

    /// <summary>Gives a starting graph the manager's listeners, each once.</summary>
    public void OnGraphStart(BehaviorGraph graph)
    {
        foreach (var listener in onNodeEventListener?.GetInvocationList().Cast<Action<NodeEvent, ZentiNodeType>>() ?? [])
        {
            graph.onNodeEventListener -= listener;
            graph.onNodeEventListener += listener;
        }
    }

    public void ClearNodeEventListener() => onNodeEventListener = null;

    protected override void Initialize()
    {
        root = new SceneObject("Root", Transform);
        pool = new SceneObject("Pool", Transform).AddComponent<GraphNodePool>();
    }

    protected override void OnDestroy()
    {
        isInitialized = false;
        isDestroying = true;
        if (Zenti.IsInstantiated)
            Zenti.Instance.UnRegisterUpdate(this);
    }

    private void LazyInit()
    {
        if (!isInitialized)
            Init();
    }
}
