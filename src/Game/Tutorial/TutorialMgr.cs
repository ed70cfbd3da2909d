namespace Kestal.Tutorial;

/// <summary>Where screens and levels will report to the tutorials. The game has no lessons yet, so it starts none.</summary>
public sealed class TutorialMgr : Component
{
    /// <summary>A message has come in. No lesson listens yet.</summary>
    public event Action<TutoMsgType, TutoMsgData?>? Received;

    public const int WardrobeSnapCase = 100;
    public const int LevelOneCase = 101;
    public const int StoryBookCase = 102;

    public static TutorialMgr Instance => Zenti.Instance.tutoMgr;

    public bool IsTaskClothersSnap => IsCompleted(WardrobeSnapCase);

    public bool IsTaskLevelOneDone => IsCompleted(LevelOneCase);

    public bool IsTaskStoryBookCompleted => IsCompleted(StoryBookCase);

    /// <summary>Uploads wait for the opening lessons. Without lessons there is nothing to wait for.</summary>
    public bool IsForceUITaskOver => true;

    /// <summary>Takes up the loaded record, and unlocks what its player has passed without a lesson.</summary>
    public void Init()
    {
        if (UserDataReader.Info.tutorialInfo.CheckUnlockBug())
            UserDataService.Save();
    }

    public void Reload() => Init();

    /// <summary>Whether the lesson with this id is being given. None is, until lessons exist.</summary>
    public bool IsCaseOn(int caseId) => false;

    public void OnMsg(TutoMsgType type, TutoMsgData? data = null) => Received?.Invoke(type, data);

    private static bool IsCompleted(int index) => UserDataReader.Info.tutorialInfo.IsCompleted(index);
}
