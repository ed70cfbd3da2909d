namespace Kestal.Tasks;

/// <summary>The stages of the player's current story.</summary>
public enum StoryStatus
{
    None,
    NewSection,
    Unlocked,
    CanDo,
    Complete,
    Award,
    Over,
    WaitNewSection,
}

/// <summary>Where the player stands in the main story, and the task that was started and not completed.</summary>
public sealed class TaskInfo
{
    public int storyId;
    public int storyKeyId;
    public StoryStatus status;

    /// <summary>0 until the opening task is finished.</summary>
    public int configId;
    public TaskSnap snap = new(0);
    public BaseTaskInfo? taskPending;

    public int SectionId => Utils.GetSectionId(storyId);

    public KJSONObject Serialize()
    {
        var json = KJSONObject.CreateDict();
        if (taskPending is not null)
            json.Set("taskinfo", taskPending.Serialize());

        return json
            .Set("configId", configId)
            .Set("storyId", storyId)
            .Set("status", (int)status)
            .Set("storyKeyId", storyKeyId)
            .Set("snap", snap.Serialize());
    }

    public void Desrialize(KJSONObject json)
    {
        taskPending = BaseTaskInfo.RecoverFrom(json.Get("taskinfo"));
        storyId = json.GetInt("storyId");
        configId = json.GetInt("configId", 1);
        storyKeyId = json.GetInt("storyKeyId");
        status = (StoryStatus)json.GetInt("status");
        snap = json.TryGet("snap", out var saved) ? TaskSnap.Desrialize(saved) : new TaskSnap(0);
    }
}
