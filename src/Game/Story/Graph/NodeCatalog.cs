/*
 * Maps each listed node type to a NodeKind, which serves three moments in a graph's life.
 * ReadRecord uses it to choose the record class that the binder fills from an asset. GraphNodePool
 * calls Find for CreateNode when it has no waiting node of the type, and GraphResumeData.FromJson
 * calls it for ParseResume when a saved graph is read back. The table is built once and only read
 * afterwards, so a new type needs its entry here before a graph can run it.
 */
using Kestal.Dress;

namespace Kestal.Story;

/// <summary>
/// The one table of node types: for each, the record class that its assets store and the node class that runs it.
/// A record's class comes from here by its type, never from the asset. A type without an entry has neither.
/// </summary>
public static class NodeCatalog
{
    /// <summary>
    /// The two classes of an entry must agree, because BaseNode&lt;TInfo&gt;.Record casts to the
    /// record class that the node names. A RecordOnly type can be read from an asset but has no
    /// node class: the pool returns null for it, and a graph that reaches it ends. ParseResume is
    /// what lets a node's saved data be read back; without it GraphResumeData.FromJson logs a
    /// warning and leaves data null, so BehaviorGraph.Resume begins the node through OnStart
    /// instead of OnResume.
    /// </summary>
    private static readonly Dictionary<ZentiNodeType, NodeKind> Kinds = new()
    {
        [ZentiNodeType.Start] = NodeKind.Of<StartNode>(),
        [ZentiNodeType.End] = NodeKind.Of<EndNode>(),
        [ZentiNodeType.Dialog] = NodeKind.Of<DialogNode, DialogNodeInfo>(),
        [ZentiNodeType.TaskScene] = NodeKind.Of<FlipSceneNode, TaskSceneNodeInfo>(),
        [ZentiNodeType.TaskHouse] = NodeKind.Of<FlipHouseNode, TaskHouseNodeInfo>(),
        [ZentiNodeType.TaskFlipItem] = NodeKind.Of<FlipItem, TaskItemNodeInfo>(),
        [ZentiNodeType.Delay] = NodeKind.Of<DelayNode, TaskDelayNodeInfo>(),
        [ZentiNodeType.Container] = NodeKind.Of<ContainerNode, GroupNodeInfo>() with { ParseResume = ContainerNode.Parse },
        [ZentiNodeType.TaskComplete] = NodeKind.Of<TaskCompleteNode, TaskCompleteNodeInfo>(),
        [ZentiNodeType.TaskDress] = NodeKind.Of<DressNode, TaskDressNodeInfo>() with { ParseResume = DressNode.Parse },
        [ZentiNodeType.TaskOpen] = NodeKind.Of<EmptyNode>(),
        [ZentiNodeType.TaskClear] = NodeKind.Of<EmptyNode>(),
        [ZentiNodeType.DialogRole] = NodeKind.Of<DialogRoleNode, DialogRoleNodeInfo>(),
        [ZentiNodeType.NewTask] = NodeKind.RecordOnly<NewTaskInfo>(),
        [ZentiNodeType.RandomDialog] = NodeKind.Of<RandomDialogNode, RandomDialogInfo>(),
        [ZentiNodeType.CloseDialog] = NodeKind.Of<CloseDialogNode, CloseDialogNodeInfo>(),
        [ZentiNodeType.UpdateRelation] = NodeKind.Of<UpdateRelationNode, UpdateRelationNodeInfo>(),
        [ZentiNodeType.TaskResult] = NodeKind.Of<ResultNode, TaskResultNodeInfo>(),
        [ZentiNodeType.Summary] = NodeKind.Of<SummaryNode, SummaryNodeInfo>(),
        [ZentiNodeType.SavePoint] = NodeKind.Of<SavePointNode>(),
        [ZentiNodeType.ShowLetter] = NodeKind.Of<ShowLetterNode, ShowLetterNodeInfo>(),
        [ZentiNodeType.RandomBranch] = NodeKind.Of<RandomBranchNode, RandomBranchNodeInfo>(),
        [ZentiNodeType.Particle] = NodeKind.Of<ParticleNode, ParticleNodeInfo>(),
        [ZentiNodeType.PlaySound] = NodeKind.Of<PlaySoundNode, EffectPlayInfo>(),
        [ZentiNodeType.FirstAppear] = NodeKind.Of<FirstAppearNode, FirstAppearNodeInfo>(),
        [ZentiNodeType.FirstEnter] = NodeKind.Of<FirstEnterNode, FirstEnterInfo>(),
        [ZentiNodeType.Ticket] = NodeKind.RecordOnly<TicketNodeInfo>(),
        [ZentiNodeType.DialogLoader] = NodeKind.Of<DialogLoader, DialogLoaderInfo>(),
        [ZentiNodeType.Decorate] = NodeKind.RecordOnly<DecorateNodeInfo>(),
        [ZentiNodeType.MoodEffect] = NodeKind.Of<MoodEffectNode, MoodEffectInfo>(),
        [ZentiNodeType.LeaveNode] = NodeKind.RecordOnly<LeaveNodeInfo>(),
        [ZentiNodeType.MainTask] = NodeKind.RecordOnly<MainTaskInfo>(),
        [ZentiNodeType.TicketBranch] = NodeKind.RecordOnly<TicketBranchInfo>(),
        [ZentiNodeType.MainTaskStart] = NodeKind.RecordOnly<MainTaskStartInfo>(),
        [ZentiNodeType.LuaNode] = NodeKind.RecordOnly<LuaNodeInfo>(),
        [ZentiNodeType.ChooseDomain] = NodeKind.Of<ChooseDomainNode, ChooseDomainInfo>() with
        {
            ParseResume = IdsResumeData.Read<ChooseDomainResumeData>,
        },
        [ZentiNodeType.AskByInterest] = NodeKind.Of<AskByDomainNode, AskByInterestNodeInfo>() with
        {
            ParseResume = AskByDomainResumeData.Read,
        },
        [ZentiNodeType.AskInterest] = NodeKind.Of<AskInterestNode, AskInterestNodeInfo>(),
        [ZentiNodeType.ChoosePlace] = NodeKind.Of<ChoosePlaceNode, ChoosePlaceNodeInfo>() with
        {
            ParseResume = IdsResumeData.Read<ChoosePlaceResumeData>,
        },
        [ZentiNodeType.TaskStudy] = NodeKind.Of<StudyNode, TaskStudyInfo>() with { ParseResume = StudyResumeData.Read },
        [ZentiNodeType.SocialKey] = NodeKind.Of<SocialKeyNode, SocialKeyNodeInfo>(),
        [ZentiNodeType.ManKey] = NodeKind.Of<ManKeyNode, ManKeyNodeInfo>(),
        [ZentiNodeType.DressEvaluate] = NodeKind.Of<EvaluateNode, EvaluateNodeInfo>(),
        [ZentiNodeType.RandomPartSeqNode] = NodeKind.Of<RandomPartSeqNode, RandomPartSeqInfo>(),
        [ZentiNodeType.ChoosePart] = NodeKind.Of<ChoosePartNode, ChoosePartNodeInfo>(),
        [ZentiNodeType.ChoosePartSettlement] = NodeKind.Of<ChoosePartSettlementNode, ChoosePartSettlementNodeInfo>(),
        [ZentiNodeType.ChooseSalon] = NodeKind.Of<ChooseSalonNode, ChooseSalonTypeInfo>(),
        [ZentiNodeType.ChooseNPC] = NodeKind.Of<ChooseNPCNode, ChooseNPCNodeInfo>() with
        {
            ParseResume = IdsResumeData.Read<ChooseNpcResumeData>,
        },
    };

    /// <summary>
    /// Taken from BaseNodeInfo itself, so an authored field added to that class joins the set
    /// without a change here.
    /// </summary>
    private static readonly HashSet<string> BaseFields = [.. AuthoredMember.Of(typeof(BaseNodeInfo)).Select(field => field.Name)];

    /// <summary>
    /// Gives null for None too, and for a number outside the enum, which the cast in
    /// GraphResumeData.FromJson can produce.
    /// </summary>
    public static NodeKind? Find(ZentiNodeType type) => Kinds.GetValueOrDefault(type);

    /// <summary>Whether a class runs the type, so that a graph goes on past it.</summary>
    public static bool IsRun(ZentiNodeType type) => Find(type)?.CreateNode is not null;

    /// <summary>The record class of a type: <see cref="BaseNodeInfo"/> for a type without an entry.</summary>
    public static Type RecordOf(ZentiNodeType type) => Find(type)?.Record ?? typeof(BaseNodeInfo);

    /// <summary>
    /// Reads the record at a position of an asset, as the class of its type; of a type without an entry, only the fields
    /// that every record has.
    /// </summary>
    public static BaseNodeInfo ReadRecord(DataNode node, int index, DataBinder binder)
    {
        // The type is read ahead of the other fields because it decides which class to create. A
        // record that leaves it out counts as None, which has no entry, and so becomes a plain
        // BaseNodeInfo.
        var type = node[nameof(BaseNodeInfo.nodeType)] is { } written ? binder.Read<ZentiNodeType>(written) : ZentiNodeType.None;
        var kind = Find(type);
        var record = kind?.CreateRecord() ?? new BaseNodeInfo();
        var common = node.Entries.Where(field => BaseFields.Contains(field.Key));
        // BaseNodeInfo has no place for the fields of a subclass, so for a type without an entry
        // only the common ones go to the binder: of nodeType, rect and a field called text, the
        // last is dropped. A type with an entry passes its node on whole.
        var fields = kind is null ? new DataMap(common) { Place = node.Place } : node;
        try
        {
            binder.Fill(record, fields);
            return record;
        }
        catch (ContentException fault)
        {
            // Adds which record failed, for example "node 4 (Delay)". It uses the index passed in,
            // since the record's own nodeIndex may not be filled yet when the binder throws.
            throw fault.Of(KString.Format("node {0} ({1})", index, type));
        }
    }
}
