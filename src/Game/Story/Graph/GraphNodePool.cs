namespace Kestal.Story;

/// <summary>The nodes that wait for a graph, by type. The node given back last is handed out first.</summary>
public class GraphNodePool : Component
{
    private readonly Dictionary<ZentiNodeType, List<BaseNode>> poolManager = [];

    /// <summary>A node of the type, handed out; null for a type that no class runs.</summary>
    public BaseNode? Get(ZentiNodeType type)
    {
        var pool = GetPool(type);
        BaseNode? node;
        if (pool.Count == 0)
        {
            node = CreateNode(type);
        }
        else
        {
            node = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }

        if (node is not null)
            ActiveNode(type, node);
        return node;
    }

    /// <summary>Takes a node back once it has completed.</summary>
    public void RecycleNode(BaseNode node)
    {
        node.OnCleanUp();
        node.Transform.SetParent(Transform, keepWorldPlacement: false);
        node.Status = NodeStatus.UnActive;
        var pool = GetPool(node.NodeType);
        if (!pool.Contains(node))
            pool.Add(node);
    }

    public List<BaseNode> GetPool(ZentiNodeType type)
    {
        if (!poolManager.TryGetValue(type, out var pool))
            poolManager[type] = pool = [];
        return pool;
    }

    public static void ActiveNode(ZentiNodeType type, BaseNode node)
    {
        node.NodeType = type;
        node.Status = NodeStatus.Active;
    }

    public virtual BaseNode? CreateNode(ZentiNodeType type)
    {
        if (NodeCatalog.Find(type)?.CreateNode is not { } create)
        {
            KLog.W("can't create node with type {0}", type);
            return null;
        }

        return _Create(create(), type.ToString());
    }

    protected BaseNode _Create(BaseNode node, string name)
    {
        new SceneObject(name, Transform).AddComponent(node);
        node.Name = name;
        node.Status = NodeStatus.UnActive;
        return node;
    }
}
