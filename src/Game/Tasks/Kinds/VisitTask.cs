using Kestal.Analytics;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>A call on one of the town's people, drawn by weight each time the task opens.</summary>
public sealed class VisitTask : SideTask<VisitInfo>
{
    public override TaskType TaskType => TaskType.Visit;

    /// <summary>A visit needs someone visitable.</summary>
    protected internal override bool CanStart() => SocialUtil.RandomVisitNpc(1).Count > 0;

    private int Visited => Info?.visitNpc ?? 0;

    protected override PlotStartInfo PlotStart() =>
        PlotStartInfo.Of(this, Visited, target: UserDataReader.task_curr_story?.a_reputation ?? 0);

    protected override PlotEndInfo PlotEnd(TaskContext context) => PlotEndInfo.Of(this, context, Visited);

    protected override void OnOpen()
    {
        var context = Context!;
        var npc = SocialUtil.RandomVisitNpc(1)[0];
        KLog.D("Visit Npc is {0} => {1}", (NPCType)npc, npc);
        context.NPCHolder.Set(NPCType.NPC1, (NPCType)npc);
        if (Info is not null)
            Info.visitNpc = npc;
        context.GetHolder<TaskInfoDataHolder>().Info = Info;
    }
}
