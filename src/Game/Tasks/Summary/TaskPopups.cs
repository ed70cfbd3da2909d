using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>The popups of the tasks.</summary>
public static class TaskPopups
{
    extension(PopupUtils)
    {
        /// <summary>
        /// Opens the summary of a task's awards beside a character (0: the first award's own), and calls back once it closes.
        /// </summary>
        public static BasePopup? TaskSummary(List<AwardData> awards, Action onExit, int npc) =>
            PopupUtils.Open<PopupSummary>(PopupSummary.TemplateName, summary => summary.Init(awards, onExit, npc));
    }

    /// <summary>Lets the result node of every task graph show its awards in the summary.</summary>
    public static void Register() => ResultNode.ShowSummary = (awards, onExit, npc) => PopupUtils.TaskSummary(awards, onExit, npc);
}
