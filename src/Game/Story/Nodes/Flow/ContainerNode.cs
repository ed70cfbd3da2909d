namespace Kestal.Story;

/// <summary>
/// Runs a nested graph and completes at the tick after it ended. Without a nested graph, or with one that cannot start,
/// it warns and passes on.
/// </summary>
public sealed class ContainerNode : BaseNode<GroupNodeInfo>
{
    private BehaviorGraph? _behavior;
    private bool _isFinish;

    public override string NodeName => "图容器";

    public override bool IsResumable => true;

    /// <summary>The name of the nested graph that a kind of loading chooses for a character; null for no kind.</summary>
    public static string? NestedGraphName(GraphLoadType type, int npc) => type switch
    {
        GraphLoadType.Date => KString.Format("date/Common/{0}", npc),
        GraphLoadType.Visit => KString.Format("visit/Dialog/dialog_{0}", npc),
        _ => null,
    };

    public static NodeResumData Parse(KJSONObject json)
    {
        var resume = new ContainerResumeData();
        resume.Parse(json);
        return resume;
    }

    public override void OnInit()
    {
        _behavior = null;
        _isFinish = false;
    }

    public override void OnStart()
    {
        if (ChooseNested() is not { } asset)
        {
            KLog.W("the graph is null");
            _isFinish = true;
            return;
        }

        Begin(asset, resume: null);
    }

    public override NodeResult OnUpdate()
    {
        _isFinish |= _behavior is not { IsAlive: true, IsFinish: false };
        return _isFinish ? NodeResult.Success : NodeResult.Running;
    }

    public override NodeResumData? OnInterrupt() =>
        _behavior is { IsFinish: false } nested ? new ContainerResumeData { graphData = nested.Save() } : null;

    /// <summary>Goes on with the nested graph where it stood; a record that holds none starts it anew.</summary>
    public override void OnResume(NodeResumData data)
    {
        if (ChooseNested() is not { } asset)
        {
            KLog.D("the graph is null");
            _isFinish = true;
            return;
        }

        Begin(asset, (data as ContainerResumeData)?.graphData);
    }

    private void Begin(NodeInfoGraph asset, GraphResumeData? resume)
    {
        var manager = GraphManager.Instance;
        _behavior = manager.LoadGraph(asset);
        if (_behavior is null)
        {
            _isFinish = true;
            return;
        }

        if (resume is null)
            _behavior.StartGraph(ZentiNodeType.Start);
        else
            _behavior.Resume(resume);

        if (_behavior.State != GraphState.Idled)
            return;

        KLog.W("the nested graph of {0} cannot start", Info);
        manager.DestroyGraph(_behavior);
        _behavior = null;
        _isFinish = true;
    }

    private NodeInfoGraph? ChooseNested()
    {
        if (!Record.autoLoad)
            return Record.graph;

        var npc = (int)(TaskContext?.RealNpc(NPCType.NPC1) ?? NPCType.None);
        if (NestedGraphName(Record.type, npc) is not { } name)
            return null;

        var asset = GraphManager.LoadAsset(name);
        if (asset is null)
            KLog.D("can't load graph {0} for the character {1}", name, npc);
        return asset;
    }
}
