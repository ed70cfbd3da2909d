/*
 * Runs a date as a side task: opening it stores the date's info in the context and binds the
 * partner to the NPC1 placeholder, and the plot reports name the same partner.
 */
using Kestal.Analytics;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>A date with one of the suitors.</summary>
public sealed class DateTask : SideTask<DateInfo>
{
    public override TaskType TaskType => TaskType.Date;

    /// <summary>
    /// 0 when there is no info.
    /// </summary>
    private int Partner => Info?.dateWith ?? 0;

    protected override PlotStartInfo PlotStart() =>
        PlotStartInfo.Of(this, Partner, target: UserDataReader.task_curr_story?.a_faver ?? 0);

    protected override PlotEndInfo PlotEnd(TaskContext context) => PlotEndInfo.Of(this, context, Partner);

    protected override void OnOpen()
    {
        var context = Context!;
        context.GetHolder<TaskInfoDataHolder>().Info = Info;
        if (Info is not null)
            context.NPCHolder.Set(NPCType.NPC1, (NPCType)Info.dateWith);
    }
}
