/*
 * Holds what a kind of task saves besides its type and cost. Serialize adds the kind's own keys to
 * the dictionary that the base built. On loading, BaseTaskInfo.RecoverFrom picks the class by the
 * saved type number, creates it with default arguments and calls Deserialize. A key must therefore
 * be spelled the same in both methods of a class.
 */
namespace Kestal.Tasks;

/// <summary>A running episode of the main story.</summary>
public sealed class StoryTaskInfo(int taskId = 0, int cost = 0) : BaseTaskInfo(cost)
{
    public int TaskId { get; private set; } = taskId;
    /// <summary>
    /// Looked up anew at each read, so it follows the TaskId that Deserialize sets; null when the
    /// table has no such row.
    /// </summary>
    public DataStory? Story => DataManager.Instance.dataStorys.Get(TaskId);
    public override TaskType TaskType => TaskType.Common;

    public override KJSONObject Serialize() => base.Serialize().Set("taskId", TaskId);

    public override void Deserialize(KJSONObject json)
    {
        // Restores Cost; a recovered info is built with cost 0 and would otherwise keep that.
        base.Deserialize(json);
        TaskId = json.GetInt("taskId");
    }

    public override string ToString() => KString.Format("TaskId:[{0}]", TaskId);
}

/// <summary>A running study of one attribute.</summary>
public sealed class StudyInfo(UserAttr attr = UserAttr.None, int cost = 0) : BaseTaskInfo(cost)
{
    public UserAttr Attr { get; private set; } = attr;
    public override TaskType TaskType => TaskType.Study;

    public override KJSONObject Serialize() => base.Serialize().Set("attr", (int)Attr);

    public override void Deserialize(KJSONObject json)
    {
        base.Deserialize(json);
        Attr = (UserAttr)json.GetInt("attr");
    }
}

/// <summary>A running visit. Its character is chosen when the task opens.</summary>
public sealed class VisitInfo(int cost = 0) : BaseTaskInfo(cost)
{
    /// <summary>
    /// 0 until VisitTask.OnOpen draws someone; each opening overwrites it, a restored value
    /// included.
    /// </summary>
    public int visitNpc;

    public override TaskType TaskType => TaskType.Visit;

    public override KJSONObject Serialize() => base.Serialize().Set("visitNpc", visitNpc);

    public override void Deserialize(KJSONObject json)
    {
        base.Deserialize(json);
        visitNpc = json.GetInt("visitNpc");
    }
}

/// <summary>A running date with one character.</summary>
public sealed class DateInfo(int npcId = 0, int cost = 0) : BaseTaskInfo(cost)
{
    public int isSpecial;
    public int dateWith = npcId;

    public override TaskType TaskType => TaskType.Date;

    public override KJSONObject Serialize() => base.Serialize().Set("isSpecial", isSpecial).Set("dateWith", dateWith);

    public override void Deserialize(KJSONObject json)
    {
        base.Deserialize(json);
        isSpecial = json.GetInt("isSpecial");
        dateWith = json.GetInt("dateWith");
    }
}

/// <summary>The subjects of a salon.</summary>
public enum SalonType
{
    /// <summary>
    /// Saved as a number, so reordering the members would change the subject of a saved salon: 3 is
    /// Fasion, 4 is Music.
    /// </summary>
    None,
    Letter,
    Art,
    Fasion,
    Music,
}

/// <summary>A running salon. Its subject is chosen in the task.</summary>
public sealed class SalonInfo(int cost = 0) : BaseTaskInfo(cost)
{
    public SalonType salonType;

    public override TaskType TaskType => TaskType.Salon;

    /// <summary>
    /// The attribute that SummaryUtil.AwardsOf raises beside reputation. Matched member by member,
    /// not by number; an unset or unknown salonType gives None.
    /// </summary>
    public UserAttr SalonTypeAsUserAttr => salonType switch
    {
        SalonType.Letter => UserAttr.Letter,
        SalonType.Art => UserAttr.Art,
        SalonType.Fasion => UserAttr.Fashion,
        SalonType.Music => UserAttr.Music,
        _ => UserAttr.None,
    };

    public override KJSONObject Serialize() => base.Serialize().Set("salonType", (int)salonType);

    public override void Deserialize(KJSONObject json)
    {
        base.Deserialize(json);
        salonType = (SalonType)json.GetInt("salonType");
    }
}
