using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>A report from inside a story task, which its events tie to the task by the plot id.</summary>
public abstract record PlotInfo : BiParam
{
    protected static StoryTempData Plot => Run.Story;

    protected static string? PlotId => Counters.PlotUniqueId;

    /// <summary>The player's current story, as decimal text; "0" without one.</summary>
    protected static string CurrentStoryId => BiUtil.Digits(UserDataReader.task_curr_story?.id ?? 0);

    protected static int Favor(int npc) => UserDataReader.relation_get_favor(npc);

    /// <summary>How the events name a kind of task: a study by its attribute, a date by its partner.</summary>
    protected static string SubType(TaskType type, UserAttr attr, int npc) => type switch
    {
        TaskType.Study => $"Study_{attr}",
        TaskType.Date => $"Date_{BiUtil.NpcName(npc)}",
        _ => $"{type}",
    };

    /// <summary>The task award row of the player's reputation level; an error without one.</summary>
    protected static DataTaskAwardBase ReputationBase => SummaryUtil.AwardBase
        ?? throw new InvalidOperationException("There is no task award row for the player's reputation level.");
}
