namespace Kestal.Tasks;

/// <summary>The kinds of task.</summary>
public enum TaskType
{
    None = -1,
    Init = 0,
    Common = 100,
    Study = 101,
    Visit = 102,
    Date = 104,
    Salon = 105,
    Decorate = 106,
    UnlockNpc = 107,
    Feeder = 108,
}

/// <summary>What is saved of a running task. The opening task saves this bare form, and so is never resumed.</summary>
public class BaseTaskInfo(int cost = 0)
{
    /// <summary>The stars that are spent when the task completes.</summary>
    public int Cost { get; private set; } = cost;

    public virtual TaskType TaskType => TaskType.None;

    public static BaseTaskInfo? RecoverFrom(KJSONObject? json)
    {
        if (json is not { isNull: false })
            return null;

        var type = (TaskType)json.GetInt("type");
        BaseTaskInfo? info = type switch
        {
            TaskType.Common => new StoryTaskInfo(),
            TaskType.Study => new StudyInfo(),
            TaskType.Visit => new VisitInfo(),
            TaskType.Date => new DateInfo(),
            TaskType.Salon => new SalonInfo(),
            _ => null,
        };

        if (info is null)
            KLog.W("type not define {0}", type);
        info?.Deserialize(json);
        return info;
    }

    public virtual KJSONObject Serialize() => KJSONObject.CreateDict().Set("type", (int)TaskType).Set("cost", Cost);

    public virtual void Deserialize(KJSONObject json) => Cost = json.GetInt("cost");
}
