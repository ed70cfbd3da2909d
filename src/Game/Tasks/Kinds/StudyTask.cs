using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>A lesson in one attribute, at the house of its teacher.</summary>
public sealed class StudyTask : SideTask<StudyInfo>
{
    public override TaskType TaskType => TaskType.Study;

    protected override void OnOpen()
    {
        var context = Context!;
        context.GetHolder<TaskInfoDataHolder>().Info = Info;
        if (Info is not null && SocialUtil.Attr2HouseId.TryGetValue(Info.Attr, out var house))
            context.GetHolder<SceneIdHolder>().SceneId = house;
    }
}
