using Kestal.Story;
using Kestal.Tasks;

namespace Kestal.DevTools;

/// <summary>
/// The kind of task that a trial graph plays as, with the kind's own opening: a study at its attribute's house, a visit or
/// a date with a character. The player stands as the opening leaves a new one, so that each kind has someone to meet.
/// </summary>
public sealed record TrialKind(TaskType Type, UserAttr Attr = UserAttr.None)
{
    /// <summary>Whom a visit or a date goes to when the command line names nobody.</summary>
    private const NPCType FirstVisit = NPCType.Margaret;
    private const NPCType FirstSuitor = NPCType.Luke;

    /// <summary>The kinds by the names that the command line gives them.</summary>
    public static readonly IReadOnlyDictionary<string, TaskType> Names = new Dictionary<string, TaskType>
    {
        ["story"] = TaskType.Common,
        ["study"] = TaskType.Study,
        ["visit"] = TaskType.Visit,
        ["date"] = TaskType.Date,
        ["salon"] = TaskType.Salon,
    };

    /// <summary>The attributes that a study can be of, by their command-line names.</summary>
    public static readonly IReadOnlyDictionary<string, UserAttr> Attrs = new Dictionary<string, UserAttr>
    {
        ["art"] = UserAttr.Art,
        ["music"] = UserAttr.Music,
        ["letter"] = UserAttr.Letter,
        ["fashion"] = UserAttr.Fashion,
    };

    public BaseTaskInfo? Info() => Type switch
    {
        TaskType.Study => new StudyInfo(Attr == UserAttr.None ? UserAttr.Music : Attr),
        TaskType.Visit => new VisitInfo(),
        TaskType.Date => new DateInfo(),
        TaskType.Salon => new SalonInfo(),
        _ => null,
    };

    /// <summary>Does what the kind does when it opens, once the context exists.</summary>
    public void Open(TaskContext context, NPCType npc)
    {
        foreach (var known in new[] { NPCType.Charlotte, NPCType.Luke })
            UserDataWriter.relation_update((int)known, RelationProgress.Recognize);
        foreach (var lady in new[] { NPCType.Margaret, NPCType.Heidi, NPCType.Gloria })
            UserDataWriter.relation_update((int)lady, RelationProgress.Visitable);

        var info = context.Task.TaskInfo;
        context.GetHolder<TaskInfoDataHolder>().Info = info;
        switch (info)
        {
            case StudyInfo study:
                StudyTask.NameSubject(context, study.Attr);
                if (SocialUtil.Attr2HouseId.TryGetValue(study.Attr, out var house))
                    context.GetHolder<SceneIdHolder>().SceneId = house;
                break;
            case VisitInfo visit:
                visit.visitNpc = (int)(npc == NPCType.None ? FirstVisit : npc);
                context.NPCHolder.Set(NPCType.NPC1, (NPCType)visit.visitNpc);
                break;
            case DateInfo date:
                date.dateWith = (int)(npc == NPCType.None ? FirstSuitor : npc);
                context.NPCHolder.Set(NPCType.NPC1, (NPCType)date.dateWith);
                break;
        }
    }
}
