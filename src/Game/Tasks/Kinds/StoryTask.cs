/*
 * Runs one main-story episode from the StoryTaskInfo handed to InitWith. That info, and the table
 * row it finds by task id, feed the graph path, the plot records and the completion. InitWith must
 * come first, since without an info the path is empty and no plot start is made.
 */
using Kestal.Analytics;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>An episode of the main story.</summary>
public sealed class StoryTask : Task
{
    /// <summary>The tutorials that the first three episodes close.</summary>
    private static readonly Dictionary<int, string> TutorialOfStory = new()
    {
        [10101] = "TT_4_Story1",
        [10102] = "TT_6_Story2",
        [10103] = "TT_9_Story3",
    };

    private StoryTaskInfo? _storyInfo;

    public override BaseTaskInfo? TaskInfo => _storyInfo;

    /// <summary>"story/{section}/{story}" of the episode's row; empty when the row is gone.</summary>
    public override string GraphPath => _storyInfo?.Story is { } story ? KString.Format("story/{0}/{1}", story.section_id, story.id) : "";

    public override TaskType TaskType => TaskType.Common;

    public override bool IsSupportResume => true;

    public override void InitWith(BaseTaskInfo? taskInfo) => _storyInfo = taskInfo as StoryTaskInfo;

    protected override PlotStartInfo? PlotStart() => _storyInfo?.Story is { } story
        ? PlotStartInfo.Of(this, story.npc_id) with { StoryId = story.id, AwardType = story.AwardType }
        : null;

    /// <summary>
    /// A simulated run gives no end record; a missing row gives character 0.
    /// </summary>
    protected override PlotEndInfo? PlotEnd(TaskContext context) =>
        Simulate ? null : PlotEndInfo.Of(this, context, _storyInfo?.Story?.npc_id ?? 0);

    protected override void OnOpen() => Context!.GetHolder<TaskInfoDataHolder>().Info = _storyInfo;

    protected override void OnComplete()
    {
        // A simulated run stops here, so it reaches neither the completion of the task nor the
        // tutorial report.
        if (Simulate)
            return;

        UserDataService.TaskCompleted(Context!);
        // Refilled after TaskCompleted, so that the widget shows the stars left.
        StarWidget.dataOwner.Refill();
        if (_storyInfo is not null && TutorialOfStory.TryGetValue(_storyInfo.TaskId, out var tutorial))
            BiMgr.Report(new TutorialFlowInfo(tutorial, TutoType.End));
    }
}
