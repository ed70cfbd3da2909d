using Kestal.Analytics;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>An evening at the salon; its subject is chosen in the task, and the salon's room is its scene from then on.</summary>
public sealed class SalonTask : SideTask<SalonInfo>
{
    /// <summary>The salon's room.</summary>
    public const int SalonScene = 1007;

    public override TaskType TaskType => TaskType.Salon;

    public override void OnNodeEvent(NodeEvent evt, ZentiNodeType type)
    {
        if (evt == NodeEvent.AfterComplete && type == ZentiNodeType.ChooseSalon && Context is { } context)
            context.GetHolder<SceneIdHolder>().SceneId = SalonScene;
    }

    protected override PlotStartInfo PlotStart() => PlotStartInfo.Of(this);

    protected override PlotEndInfo PlotEnd(TaskContext context) => PlotEndInfo.Of(this, context);

    protected override void OnOpen() => Context!.GetHolder<TaskInfoDataHolder>().Info = Info;
}
