/*
 * Builds the plot_start event and sets up the state that later reports of the same task lean on.
 * Of copies the task's figures into a record; Process turns them into the event, then stores a
 * fresh plot id in Counters and restarts the task timer in Run.Story. QuestionEndInfo and
 * SalonFlowInfo send that id as their battle_id, so this report has to be processed before theirs.
 */
using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>A task has opened: it gets a plot id, saved so that a restart inside it keeps it, and its timer starts.</summary>
public sealed record PlotStartInfo : PlotInfo
{
    public int StoryId { get; init; }
    public PlotActionType ActType { get; init; }
    public int SocialNpc { get; init; }
    public StoryAwardType AwardType { get; init; }
    public TaskType TaskType { get; init; }
    public UserAttr StudyType { get; init; }
    public PlotActionType SubActType { get; init; }
    public int TargetExp { get; init; }
    public int Cost { get; init; }

    /// <summary>
    /// Read when Process builds the event, not when Of makes the record: the studied attribute's
    /// value for a study, the partner's favor for a date, 0 for other kinds.
    /// </summary>
    private int CurrentExp => TaskType switch
    {
        TaskType.Study => UserDataReader.basic_get_attr(StudyType),
        TaskType.Date => Favor(SocialNpc),
        _ => 0,
    };

    /// <summary>The report of a task that opens at the player's current story, by its kind's own figures.</summary>
    public static PlotStartInfo Of(Tasks.Task task, int npc = 0, UserAttr studied = UserAttr.None, int target = 0) => new()
    {
        StoryId = UserDataReader.task_curr_story?.id ?? 0,
        ActType = PlotActionType.Accept,
        SocialNpc = npc,
        AwardType = UserDataReader.task_curr_story?.AwardType ?? StoryAwardType.None,
        TaskType = task.TaskType,
        StudyType = studied,
        SubActType = PlotActionType.Accept,
        TargetExp = target,
        Cost = task.TaskInfo?.Cost ?? 0,
    };

    protected internal override BiEventModel Process()
    {
        var plotId = BiUtil.GetUniqueId();
        var model = new BiEventModel("plot_start")
        {
            ["growth_deepevent"] = "1",
            ["dungeon_id"] = BiUtil.Digits(StoryId),
            ["action"] = BiUtil.Digits((int)ActType),
            ["social_character"] = BiUtil.Digits(SocialNpc),
            ["reward_type"] = $"{AwardType}",
            ["sub_dungeon_id"] = SubType(TaskType, StudyType, SocialNpc),
            ["sub_dungeon_battle_id"] = plotId,
            ["sub_dungeon_action"] = BiUtil.Digits((int)SubActType),
            ["current_exp"] = CurrentExp,
            ["mission_exp"] = TargetExp,
            ["use_feather"] = Cost,
            ["left_feather"] = Player.packageInfo.star,
        };
        // Set before Save, so that what is saved already holds the new id; in the other order a
        // restart would bring back the previous task's.
        Counters.PlotUniqueId = plotId;
        BiMgr.Instance.Save();
        Plot.DurationForTask.Start(reset: true);
        return model;
    }
}
