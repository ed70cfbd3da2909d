namespace Kestal.Tutorial;

/// <summary>Where screens and levels will report to the tutorials. The game has no lessons yet, so it starts none.</summary>
public sealed class TutorialMgr : Component
{
    /// <summary>A message has come in. No lesson listens yet.</summary>
    public event Action<TutoMsgType, TutoMsgData?>? Received;

    public const int WardrobeSnapCase = 100;
    public const int LevelOneCase = 101;
    public const int StoryBookCase = 102;
    public const int LastTaskListCase = 111;

    /// <summary>The lessons of the task list are not given yet: winning this level stands for all of them.</summary>
    private const int TaskListStandInLevel = 3;

    public static TutorialMgr Instance => Zenti.Instance.tutoMgr;

    public bool IsTaskClothersSnap => IsTaskCasePassed(WardrobeSnapCase);

    public bool IsTaskLevelOneDone => IsTaskCasePassed(LevelOneCase);

    public bool IsTaskStoryBookCompleted => IsTaskCasePassed(StoryBookCase);

    /// <summary>Whether the last lesson of the task list is behind the player, which opens the daily rewards.</summary>
    public bool IsUITaskCasesCompleted => IsTaskCasePassed(LastTaskListCase);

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

    /// <summary>A lesson of the task list also counts as passed once the player has won the level that stands for them.</summary>
    public static bool IsTaskCasePassed(int caseId) =>
        IsCompleted(caseId)
        || (caseId is >= WardrobeSnapCase and <= LastTaskListCase && UserDataReader.Info.levelInfo.level > TaskListStandInLevel);

    private static bool IsCompleted(int index) => UserDataReader.Info.tutorialInfo.IsCompleted(index);
}
