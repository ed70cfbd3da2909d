namespace Kestal.Tutorial;

/// <summary>
/// Decides which lesson runs. Each list offers its first open lesson; the first waiting lesson that a message starts
/// becomes current, one at a time, and a suspended lesson may take the screen back before any new one starts.
/// </summary>
public sealed class TutorialMgr : Component
{
    public const int TASK_CASE_INDEX_BASE = Tutorial.TaskBase;
    public const int LEVEL_CASE_INDEX_BASE = Tutorial.LevelBase;
    public const int MATCH_ENTER_CASE_INDEX_BASE = Tutorial.MatchEnterBase;
    public const int DYNAMIC_CASE_INDEX_BASE = Tutorial.DynamicBase;
    public const bool IS_TUTORIAL_OPEN = true;

    public const int WardrobeSnapCase = 100;
    public const int LevelOneCase = 101;
    public const int StoryBookCase = 102;
    public const int StoryOpenCase = 103;
    public const int StoryTwoCase = 106;
    public const int StoryGetAwardCase = 108;
    public const int RecallCase = 110;

    public const string GuidePath = "Prefabs/UI/Tutorial/TutorialGuide.prefab";

    private const string UnlockLevelsUpTo = "GameLevel_211";
    private const string FacePrefix = "guide_";

    /// <summary>How far past a finished lesson its list is searched for the next open one.</summary>
    private const int NextCaseSpan = 100;

    private static readonly CaseType[] QueuedOneAtATime = [CaseType.Task, CaseType.Level, CaseType.MatchEnter];

    public TutorialCaseBase? curCaseOn;
    public readonly List<TutorialCaseBase> nextCases = [];
    public readonly List<TutorialCaseBase> suspendCases = [];
    public TutorialInfo info = new();

    private TutorialGuide? _guide;
    private bool _isEnd;
    private SceneObject? caseRoot;

    /// <summary>Where the lessons' templates come from; a lesson without one is not given.</summary>
    internal Func<string, SceneObject?> Templates { get; set; } = DefaultTemplates;

    public static TutorialMgr Instance => Zenti.Instance.tutoMgr;

    /// <summary>The overlay that every lesson shows itself on, made again under the present scene's canvas when needed.</summary>
    public TutorialGuide Guide => _guide = _guide.IfAlive() ?? CreateGuide();

    public bool IsGuideCreated => _guide.IfAlive() is not null;

    public bool IsAnyCaseOn => curCaseOn.IfAlive() is not null;

    public int GetCurCaseIndex => curCaseOn.IfAlive()?.caseIndex ?? 0;

    public bool IsTaskClothersCompleted => IsCaseCompleted(WardrobeSnapCase);

    public bool IsTaskClothersSnap => CurrentInfo.TutoSnap == WardrobeSnapCase;

    public bool IsTaskLevelOneOn => IsCaseOn(LevelOneCase) || IsCaseSuspend(LevelOneCase);

    public bool IsTaskLevelOneDone => IsCaseCompleted(LevelOneCase);

    public bool IsTaskStoryBookCompleted => IsCaseCompleted(StoryBookCase);

    public bool IsTaskStoryBookOn => IsCaseOn(StoryBookCase);

    public bool IsTaskStoryOpenOn => IsCaseOn(StoryOpenCase);

    public bool IsTaskStoryTwoCompleted => IsCaseCompleted(StoryTwoCase);

    public bool IsTaskRecallCompleted => IsCaseCompleted(RecallCase);

    /// <summary>The story-award lesson opens the compose button, which the dress-making lesson itself needs.</summary>
    public bool IsMakeDressOpened => IsCaseCompleted(StoryGetAwardCase);

    public bool IsTaskStoryGetAwardCompleted => IsCaseCompleted(StoryGetAwardCase);

    /// <summary>Whether the last lesson of the task list is behind the player, which opens the daily rewards.</summary>
    public bool IsUITaskCasesCompleted => IsCaseCompleted(TASK_CASE_INDEX_BASE + Tutorial.TaskCases.Count - 1);

    /// <summary>Uploads wait until the second story has been started under the lessons.</summary>
    public bool IsForceUITaskOver => IsCaseCompleted(StoryTwoCase);

    public bool IsEnd => CurrentInfo.IsEnd || !IS_TUTORIAL_OPEN;

    private static TutorialInfo CurrentInfo => UserDataReader.Info.tutorialInfo;

    /// <summary>
    /// Takes up the loaded record: unlocks what its player passed without a lesson and records those lessons as done,
    /// then queues the open lessons.
    /// </summary>
    public void Init() => Init(recordPassed: true);

    /// <summary>
    /// Takes up a record whose lessons were just set by hand: queues the open lessons as <see cref="Init()"/> does, but
    /// leaves the record as it was written, so a lesson of a level already passed stays open until the next start.
    /// </summary>
    public void InitAsWritten() => Init(recordPassed: false);

    public void Reload() => Init();

    private void Init(bool recordPassed)
    {
        Clear();
        info = CurrentInfo;
        if (recordPassed && info.CheckUnlockBug())
            UserInfoManager.Instance.SaveData();

        _isEnd = IsEnd;
        if (_isEnd)
            return;

        InitCaseRoot();
        InitCases(recordPassed);
    }

    public void Clear()
    {
        nextCases.Clear();
        suspendCases.Clear();
        curCaseOn = null;
        _guide.IfAlive()?.Hide();
    }

    public void OnMsg(TutoMsgType msgType, TutoMsgData? data = null)
    {
        if (_isEnd)
            return;

        curCaseOn.IfAlive()?.OnMsg(msgType, data);
        TryResumeSuspendCase(msgType, data);
        RemoveInvalidSuspendCases();
        TryTriggerNewCase(msgType, data);
    }

    public void OnTutoCompleted(TutorialCaseBase tc)
    {
        KLog.CS("[TutorialMgr] 新手引导 [{0}] 记录完成.", tc.caseName);
        CurrentInfo.OnTutorialCompleted(tc.caseIndex);
        UserInfoManager.Instance.SaveData();
    }

    public void OnTutoEnd(TutorialCaseBase tc)
    {
        LeaveCurrent(tc);
        nextCases.Remove(tc);
        InsertNextCase(tc.caseType, tc.caseIndex + 1);
        tc.SceneObject.Destroy();
    }

    public void OnTutoSuspend(TutorialCaseBase tc, bool isGoNext)
    {
        LeaveCurrent(tc);
        if (isGoNext)
            InsertNextCase(tc.caseType, tc.caseIndex + 1);
        suspendCases.Add(tc);
    }

    /// <summary>A lesson that was cut short goes back to waiting for its start, ahead of the others.</summary>
    public void OnTutoRequeue(TutorialCaseBase tc)
    {
        LeaveCurrent(tc);
        if (!nextCases.Contains(tc))
            nextCases.Insert(0, tc);
    }

    public bool IsCaseOn(int index) => !_isEnd && curCaseOn.IfAlive()?.caseIndex == index;

    /// <summary>The story book's tips, while they wait in the suspended list.</summary>
    public TaskStorySuspend? GetStorySuspend() =>
        suspendCases.Find(tc => tc.IfAlive()?.caseName == nameof(TaskStorySuspend)) as TaskStorySuspend;

    public bool IsCaseSuspend(int index) => suspendCases.Exists(tc => tc.IfAlive()?.caseIndex == index);

    /// <summary>Whether a lesson is behind the player, by the record.</summary>
    public bool IsCaseCompleted(int index) => _isEnd || !IS_TUTORIAL_OPEN || CurrentInfo.IsCompleted(index);

    /// <summary>Marks every lesson as done, unlocks every feature and stops listening.</summary>
    public void ClearAllTuto()
    {
        CurrentInfo.TutoSnap = 0;
        foreach (var type in Enum.GetValues<CaseType>())
        {
            var (cases, first) = ListOf(type);
            for (var i = 0; i < cases.Count; i++)
            {
                if (!CurrentInfo.IsCompleted(first + i))
                    CurrentInfo.OnTutorialCompleted(first + i);
            }

            UserInfoManager.Instance.SaveData();
        }

        UnLockAll();
        _isEnd = true;
    }

    public void UnLockAll()
    {
        var record = CurrentInfo;
        (record.IsGloveUnlock, record.IsPropBombUnlock, record.IsPropColorUnlock) = (true, true, true);
        (record.IsPropSquareUnlock, record.IsHammerUnlock, record.IsSignUnlock) = (true, true, true);
        (record.IsStudyUnlock, record.IsVisitUnlock, record.IsDateUnlock) = (true, true, true);
        UserInfoManager.Instance.SaveData();
    }

    /// <summary>Marks the level lessons before the palettes' as done, for trying later levels.</summary>
    public void UnlockLevels()
    {
        for (var index = 0; index < Tutorial.LevelCases.Count; index++)
        {
            if (Tutorial.LevelCases[index] == UnlockLevelsUpTo)
            {
                KLog.CS("碰到GameLevel_211");
                break;
            }

            if (!CurrentInfo.IsCompleted(LEVEL_CASE_INDEX_BASE + index))
                CurrentInfo.OnTutorialCompleted(LEVEL_CASE_INDEX_BASE + index);
        }

        UserInfoManager.Instance.SaveData();
    }

    /// <summary>Shows in the log what the face mark of a line reads.</summary>
    public void TestRegex()
    {
        var face = TutorialDialog.FaceOf("[:blink:]测试正则表达式", out _);
        KLog.CS(face.Length > 0 ? KString.Format("值 {0}", face[FacePrefix.Length..]) : "没找到");
    }

    /// <summary>The lesson ids of one list: its names and the id of its first entry.</summary>
    public static (IReadOnlyList<string> Cases, int Base) ListOf(CaseType type) => type switch
    {
        CaseType.Task => (Tutorial.TaskCases, TASK_CASE_INDEX_BASE),
        CaseType.Level => (Tutorial.LevelCases, LEVEL_CASE_INDEX_BASE),
        CaseType.MatchEnter => (Tutorial.MatchEnterCases, MATCH_ENTER_CASE_INDEX_BASE),
        CaseType.Dynamic => (Tutorial.DynamicCases, DYNAMIC_CASE_INDEX_BASE),
        _ => ([], 0),
    };

    /// <summary>The template of a lesson, by its list and name.</summary>
    public static string TemplateOf(CaseType type, string name) => KString.Format(type switch
    {
        CaseType.Task => "Prefabs/UI/Tutorial/Cases/Task/{0}.prefab",
        CaseType.Level => "Prefabs/UI/Tutorial/Cases/Level/{0}.prefab",
        CaseType.MatchEnter => "Prefabs/UI/Tutorial/Cases/Enter/{0}.prefab",
        _ => "Prefabs/UI/Tutorial/Cases/Dynamic/{0}.prefab",
    }, name);

    internal static SceneObject? DefaultTemplates(string path) =>
        ResManager.Instance.HasAsset(path) ? AssetsUtil.GetPrefab(path) : null;

    private void LeaveCurrent(TutorialCaseBase tc)
    {
        if (curCaseOn is { } current && current.caseIndex == tc.caseIndex)
            curCaseOn = null;
    }

    private void InitCaseRoot()
    {
        if (caseRoot.IfAlive() is null)
            caseRoot = new SceneObject("tutorials", Transform);
    }

    private void InitCases(bool recordPassed)
    {
        foreach (var type in QueuedOneAtATime)
        {
            var (cases, first) = ListOf(type);
            for (var index = 0; index < cases.Count; index++)
            {
                if (info.IsCompleted(first + index))
                    continue;
                if (CreateCase(type, index) is not { } tc)
                    break;
                if (tc.IsValid())
                {
                    nextCases.Add(tc);
                    break;
                }

                if (recordPassed)
                    OnTutoCompleted(tc);
                tc.SceneObject.Destroy();
            }
        }

        var (dynamic, dynamicBase) = ListOf(CaseType.Dynamic);
        for (var index = 0; index < dynamic.Count; index++)
        {
            if (!info.IsCompleted(dynamicBase + index) && CreateCase(CaseType.Dynamic, index) is { } tc)
                nextCases.Add(tc);
        }
    }

    private TutorialCaseBase? CreateCase(CaseType type, int index)
    {
        var (cases, first) = ListOf(type);
        if (index < 0 || index >= cases.Count)
            return null;

        if (Templates(TemplateOf(type, cases[index])) is not { } template)
            return null;

        InitCaseRoot();
        var tc = template.Instantiate(caseRoot!.Transform).RequireComponent<TutorialCaseBase>();
        tc.Init(first + index);
        tc.SceneObject.Name = tc.caseName;
        return tc;
    }

    private void TryResumeSuspendCase(TutoMsgType msgType, TutoMsgData? data)
    {
        for (var i = 0; i < suspendCases.Count; i++)
        {
            var tc = suspendCases[i];
            if (tc.IfAlive() is null)
                continue;

            var isCanResume = !IsAnyCaseOn;
            if (tc.OnMsgWhenSuspended(msgType, data, isCanResume) && isCanResume && !IsAnyCaseOn)
                curCaseOn = tc;
        }
    }

    private void RemoveInvalidSuspendCases()
    {
        for (var i = suspendCases.Count - 1; i >= 0; i--)
        {
            if (suspendCases[i].IfAlive() is not { isSuspended: true })
                suspendCases.RemoveAt(i);
        }
    }

    private void TryTriggerNewCase(TutoMsgType msgType, TutoMsgData? data)
    {
        for (var i = 0; i < nextCases.Count && !IsAnyCaseOn; i++)
        {
            var tc = nextCases[i];
            if (tc.IfAlive() is null)
                continue;

            // A lesson may have stopped applying while it waited, as when its level was passed without it.
            if (!tc.IsValid())
            {
                nextCases.RemoveAt(i--);
                OnTutoCompleted(tc);
                InsertNextCase(tc.caseType, tc.caseIndex + 1);
                tc.SceneObject.Destroy();
                continue;
            }

            if (!tc.TryTriggerOnMsg(msgType, data))
            {
                // A lesson may also record itself and end when asked, which takes it off the list.
                if (i < nextCases.Count && nextCases[i] != tc)
                    i--;
                continue;
            }

            KLog.CS("[TutorialMgr] 新手引导 [{0}] 开启", tc.caseName);
            nextCases.Remove(tc);
            curCaseOn = tc;
            return;
        }
    }

    private void InsertNextCase(CaseType caseType, int caseIndex)
    {
        for (var id = caseIndex; id < caseIndex + NextCaseSpan; id++)
        {
            if (CurrentInfo.IsCompleted(id))
                continue;
            if (IsInNextCases(id) || CreateCase(caseType, id % 100) is not { } tc)
                return;
            if (tc.IsValid())
            {
                nextCases.Add(tc);
                return;
            }

            OnTutoCompleted(tc);
            tc.SceneObject.Destroy();
        }
    }

    private bool IsInNextCases(int idx) => nextCases.Exists(tc => tc.IfAlive()?.caseIndex == idx);

    private TutorialGuide CreateGuide()
    {
        var guide = AssetsUtil.Get<TutorialGuide>(GuidePath, UIManager.Instance.Group[UILayerNames.Guide].Transform);
        return guide;
    }
}
