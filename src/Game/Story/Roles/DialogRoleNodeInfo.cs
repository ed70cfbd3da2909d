using Kestal.Tasks;

namespace Kestal.Story;

/// <summary>The record of a dialog-role node: the characters that come on the stage, and those that leave it.</summary>
public sealed class DialogRoleNodeInfo : BaseNodeInfo, ILintedNode, IStageEdit
{
    /// <summary>Brought on in this order.</summary>
    public List<DialogRole> enters = [];

    /// <summary>Taken off in this order, after the entries.</summary>
    public List<DialogRole> exits = [];

    public override void Init(ZentiNodeType type, Rect place)
    {
        base.Init(type, place);
        enters = [];
        exits = [];
    }

    public override void Validate()
    {
        foreach (var role in enters.Concat(exits))
        {
            if (role.npc == NPCType.None)
                throw new InvalidDataException("A character that enters or exits is named by its id, not None.");
            if (role.side == NPCSide.None)
                throw new InvalidDataException(KString.Format("{0} enters or exits on no side.", role.npc));
        }
    }

    public StagePlan Edit(StagePlan stage)
    {
        foreach (var role in enters)
            stage = stage.Enter(role.npc, role.side);
        foreach (var role in exits)
            stage = stage.Exit(role.npc);
        return stage;
    }

    public void Lint(IGraphLint lint)
    {
        foreach (var role in enters)
        {
            if (!CastLint.Character(lint, role.npc))
                continue;

            CastLint.Face(lint, role.npc, FaceType.Common);
            CastLint.Cloth(lint, role.npc, role.clothId);
        }

        foreach (var role in exits)
            CastLint.Character(lint, role.npc, needsFigure: false);

        if (StageWalk.Of(lint.Graph).CrowdAfter(this) is { } crowd)
        {
            lint.Fault(KString.Format("on a way here it leaves {0} figures on the {1}, which has {2} places: {3}",
                crowd.Crowd.Length, crowd.Side, StageSlots.PerSide, string.Join(", ", crowd.Crowd)));
        }

        if (StageWalk.Of(lint.Graph).CutAfter(this) is { } cut)
        {
            lint.Fault(KString.Format("on a way here it leaves {0} figures on the {1}, and the edge of a {2} x {3} screen cuts the outermost: {4}",
                cut.Figures.Length, cut.Side, cut.Screen.Width, cut.Screen.Height, string.Join(", ", cut.Figures)));
        }
    }

    /// <summary>One character that enters or exits, and its side and cloth.</summary>
    [Authored]
    public sealed class DialogRole
    {
        /// <summary>The character, or a placeholder for the one that the task chose.</summary>
        public NPCType npc;
        public NPCSide side;

        /// <summary>Whether <see cref="ClothId"/> gives <see cref="clothId"/>; the node puts the cloth on either way.</summary>
        public bool update;

        /// <summary>0 for none.</summary>
        public int clothId;

        public int ClothId => update ? clothId : 0;

        /// <summary>The real character, once the running task has bound the placeholders; as written without a task.</summary>
        public NPCType NPCType => TaskManager.Instance.TaskContext?.RealNpc(npc) ?? npc;
    }
}
