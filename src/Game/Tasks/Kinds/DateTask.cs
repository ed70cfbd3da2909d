using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>A date with one of the suitors.</summary>
public sealed class DateTask : SideTask<DateInfo>
{
    public override TaskType TaskType => TaskType.Date;

    protected override void OnOpen()
    {
        var context = Context!;
        context.GetHolder<TaskInfoDataHolder>().Info = Info;
        if (Info is not null)
            context.NPCHolder.Set(NPCType.NPC1, (NPCType)Info.dateWith);
    }
}
