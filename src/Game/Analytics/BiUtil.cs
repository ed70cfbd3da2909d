/*
 * Gives the text forms of ids, enums and task records that events carry, and keeps a first-meeting
 * flag for each question. The flags live in BiMgr's persistent counters, so a change reaches the
 * disk only when BiMgr saves. Numbers are written with the invariant culture, so the device's
 * language does not alter them.
 */
using System.Globalization;
using Kestal.Tasks;

namespace Kestal.Analytics;

/// <summary>The ids and names by which events speak of things.</summary>
public static class BiUtil
{
    public const string DungeonVersion = "20200512";

    private const string WrongRecord = "err";

    private static List<QuestionInfo> Questions => BiMgr.Instance.Persistence.QuestionInfos;

    /// <summary>It never touches the game's course, and must differ between runs of the same seed.</summary>
    public static string GetUniqueId() => Guid.NewGuid().ToString("N");

    public static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string? TextOf(object? detail) =>
        detail is null ? null : Convert.ToString(detail, CultureInfo.InvariantCulture);

    /// <summary>
    /// Only jelly uses subType, as the colour after the underscore; other types give their bare
    /// name.
    /// </summary>
    public static string GetItemType(ItemType type, int subType) =>
        type == ItemType.Jelly ? $"Jelly_{(ColorType)subType}" : $"{type}";

    public static string NpcName(int npcId) => $"{(NPCType)npcId}";

    public static bool IsQuestionFirst(int questionId) => Question(questionId).FirstMeeting;

    public static void SetQuestionNotFirst(int questionId) => Question(questionId).FirstMeeting = false;

    /// <summary>
    /// The type and the record's class must agree: Visit with a VisitInfo gives the NPC's name,
    /// Visit with a StudyInfo gives "err", and Visit with null, or an unlisted type, gives
    /// "Undefined".
    /// </summary>
    public static string GetTaskSubReason(TaskType type, BaseTaskInfo? task) => (type, task) switch
    {
        (TaskType.Init or TaskType.Common, StoryTaskInfo story) => Digits(story.TaskId),
        (TaskType.Study, StudyInfo study) => $"{study.Attr}",
        (TaskType.Visit, VisitInfo visit) => NpcName(visit.visitNpc),
        (TaskType.Date, DateInfo date) => NpcName(date.dateWith),
        (TaskType.Salon, SalonInfo salon) => $"{salon.salonType}",
        (TaskType.Init or TaskType.Common or TaskType.Study or TaskType.Visit or TaskType.Date or TaskType.Salon, not null) =>
            WrongRecord,
        _ => "Undefined",
    };

    /// <summary>
    /// An id not yet in the list is added as a first meeting, so even IsQuestionFirst can add an
    /// entry.
    /// </summary>
    private static QuestionInfo Question(int id)
    {
        if (Questions.Find(question => question.Id == id) is not { } known)
            Questions.Add(known = new QuestionInfo { Id = id, FirstMeeting = true });
        return known;
    }
}
