using Kestal.Analytics;
using Kestal.Home;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>A call on one of the town's people, drawn by weight each time the task opens, at the page of her home.</summary>
public sealed class VisitTask : SideTask<VisitInfo>
{
    public override TaskType TaskType => TaskType.Visit;

    /// <summary>A visit needs someone visitable.</summary>
    protected internal override bool CanStart() => SocialUtil.RandomVisitNpc(1).Count > 0;

    private int Visited => Info?.visitNpc ?? 0;

    protected override PlotStartInfo PlotStart() =>
        PlotStartInfo.Of(this, Visited, target: UserDataReader.task_curr_story?.a_reputation ?? 0);

    protected override PlotEndInfo PlotEnd(TaskContext context) => PlotEndInfo.Of(this, context, Visited);

    /// <summary>The scene page of a character's home; the home street for one whose home is no scene page of the book.</summary>
    public static int HomePageOf(int npc) =>
        DataManager.Instance.dataNpcs.Get(npc) is { live_house: > 0 } row
        && DataManager.Instance.dataScenes.Get(row.live_house)?.type is not (null or (int)BookSceneType.House or (int)BookSceneType.Profile)
            ? row.live_house
            : PageIds.Home;

    protected override void OnOpen()
    {
        var context = Context!;
        var npc = SocialUtil.RandomVisitNpc(1)[0];
        KLog.D("Visit Npc is {0} => {1}", (NPCType)npc, npc);
        context.NPCHolder.Set(NPCType.NPC1, (NPCType)npc);
        context.GetHolder<SceneIdHolder>().SceneId = HomePageOf(npc);
        if (Info is not null)
            Info.visitNpc = npc;
        context.GetHolder<TaskInfoDataHolder>().Info = Info;
    }
}
