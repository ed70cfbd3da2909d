using Kestal.Story;

namespace Kestal.Tasks;

/// <summary>What the running task saves; its kind sets it when the task opens.</summary>
public sealed class TaskInfoDataHolder : DataHolder
{
    public BaseTaskInfo? Info { get; set; }

    public override ContextDataType ContextDataType => ContextDataType.TaskInfo;

    /// <summary>The info as a class, or null without one or for one of another class.</summary>
    public T? GetInfo<T>()
        where T : BaseTaskInfo => Info as T;

    public override KJSONObject Serialize() =>
        KJSONObject.CreateDict().Set("info", Info?.Serialize() ?? KJSONObject.CreateDict());

    public override void DeSerialize(KJSONObject json)
    {
        if (json.TryGet("info", out var info))
            Info = BaseTaskInfo.RecoverFrom(info);
    }
}
