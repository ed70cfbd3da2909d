using Kestal.Analytics;
using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>A lesson in one attribute, at the house of its teacher.</summary>
public sealed class StudyTask : SideTask<StudyInfo>
{
    /// <summary>The lesson's lines name the subject under this key, as "{Subject}", in lower case.</summary>
    public const string SubjectKey = "Subject";

    public override TaskType TaskType => TaskType.Study;

    /// <summary>Gives the lesson's lines the name of its subject.</summary>
    public static void NameSubject(TaskContext context, UserAttr attr) =>
        context.PushToDialog(SubjectKey, Utils.NameOfAttr(attr).ToLowerInvariant());

    private UserAttr Studied => Info?.Attr ?? UserAttr.None;

    protected override PlotStartInfo PlotStart() => PlotStartInfo.Of(
        this,
        (int)NPCType.Charlotte,
        Studied,
        UserDataReader.task_curr_story?.GetAttrRequire(Studied) ?? 0);

    protected override PlotEndInfo PlotEnd(TaskContext context) => PlotEndInfo.Of(this, context, studied: Studied);

    protected override void OnOpen()
    {
        var context = Context!;
        context.GetHolder<TaskInfoDataHolder>().Info = Info;
        NameSubject(context, Studied);
        if (Info is not null && SocialUtil.Attr2HouseId.TryGetValue(Info.Attr, out var house))
            context.GetHolder<SceneIdHolder>().SceneId = house;
    }
}
