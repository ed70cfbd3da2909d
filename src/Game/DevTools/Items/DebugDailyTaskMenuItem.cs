using Kestal.Story;
using Kestal.Tasks;
using Task = Kestal.Tasks.Task;

namespace Kestal.DevTools;

/// <summary>Starts a task of a chosen kind without its costs, or a special date's graph by its id.</summary>
/// <remarks>While a task runs it does nothing at all: the head-up widgets stay, since nothing would start.</remarks>
public sealed class DebugDailyTaskMenuItem : DebugMenuBaseItem
{
    public const int SpecialDate = 11;
    public const string KindKeyFormat = "k.debug_task_kind_{0}";
    private const int KindCount = 12;
    private const int StoryCost = 1;
    private const int SpecialDateGroup = 1000;

    public TextField weekInput = null!;
    public TextField weekCostInput = null!;
    public TextField evtTriggerInput = null!;
    public Dropdown taskType = null!;
    public TextField beginTaskInput = null!;

    public void OnBeginTaskBtnClicked()
    {
        if (TaskManager.Instance.TaskContext is not null)
            return;

        var id = DebugFields.WholeOrZero(beginTaskInput);
        if (taskType.Value == SpecialDate)
        {
            StartSpecialDate(id);
            return;
        }

        if (TaskOf(taskType.Value, id) is not var (task, info))
            return;

        task.InitWith(info);
        task.Simulate = true;
        WidgetData.Create().ExitAll().Set();
        task.Start();
    }

    /// <summary>The task and its saved info for a kind of the list, or null for a kind that starts nothing.</summary>
    public static (Task Task, BaseTaskInfo Info)? TaskOf(int kind, int id) => kind switch
    {
        0 => (new StoryTask(), new StoryTaskInfo(id, StoryCost)),
        1 => (new StudyTask(), new StudyInfo(UserAttr.Letter)),
        2 => (new StudyTask(), new StudyInfo(UserAttr.Art)),
        3 => (new StudyTask(), new StudyInfo(UserAttr.Music)),
        4 => (new StudyTask(), new StudyInfo(UserAttr.Fashion)),
        5 => (new VisitTask(), new VisitInfo()),
        6 => (new DateTask(), new DateInfo((int)NPCType.Luke)),
        7 => (new SalonTask(), new SalonInfo()),
        _ => null,
    };

    protected override void _RefreshContent()
    {
        var value = taskType.Value;
        taskType.Options = [.. Enumerable.Range(0, KindCount).Select(kind => LangUtil.Get(KString.Format(KindKeyFormat, kind)))];
        taskType.SetQuietly(value);
    }

    /// <summary>A special date's graph, "date/Special/{character}/{id}", with the character taken from the id.</summary>
    private static void StartSpecialDate(int id)
    {
        var npc = id / SpecialDateGroup;
        if (GraphManager.Instance.LoadGraph(KString.Format("date/Special/{0}/{1}", npc, id)) is not { } graph)
            return;

        var context = TaskManager.Instance.CreateContext(new DateTask());
        context.NPCHolder.Set(NPCType.NPC1, (NPCType)npc);
        graph.StartGraph(ZentiNodeType.Start);
    }
}
