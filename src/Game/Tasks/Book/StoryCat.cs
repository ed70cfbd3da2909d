using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>
/// The narrator on the book's edge: one light per story of the section, lit for the stories that are over. A tap opens its
/// retelling of the sections passed; at a section's end it speaks the closing words.
/// </summary>
public sealed class StoryCat : BaseUI
{
    public const string sStoryCatBlockKey = "StoryCatBlockKey";
    public const string PointLight = "task_shu_jingling_dianliang";
    public const string PointNormal = "task_shu_jingling_weidianliang";
    public const string Wake = "wake";
    public const string Breathe = "huxi";
    public const string HistoryUp = "history_up";
    public const string HistoryDown = "history_down";

    private const float FlySeconds = 1;
    private const int ThreePoints = 3;
    private const int FourPoints = 4;

    public ActionElement aeCat = null!;
    public ActionElement aeDialogBlack = null!;
    public Transform rootHistory = null!;
    public Transform rootDialog = null!;

    /// <summary>The pill of lights with its caption, put away while the narrator speaks, since his box lies over it.</summary>
    public Transform rootPoints = null!;
    public Transform rootPointsThree = null!;
    public Transform rootPointsFour = null!;
    public Transform rootPointsFive = null!;
    public List<Image> pointsThree = [];
    public List<Image> pointsFour = [];
    public List<Image> pointsFive = [];
    public RigItem rigCat = null!;

    private PopupStory _page = null!;
    private readonly StoryCatData _data = new();
    private bool _isShowed;
    private bool _isCatIgnoreClick;

    /// <summary>The light of the player's story that is over has come in during this opening.</summary>
    private bool _isStoryReceived;

    private List<Image> _curPoints = [];
    private Transform? _curPointsRoot;
    private CatHistory? _history;
    private CatDialog? _dialog;

    public int CurSection { get; private set; }

    public StoryCatData Data => _data;

    public IReadOnlyList<Image> CurPoints => _curPoints;

    public CatHistory History => Panel(ref _history, "CatHistory", rootHistory, history => history.Init());

    public CatDialog Dialog => Panel(ref _dialog, "CatDialog", rootDialog, dialog => dialog.Init());

    /// <summary>Whether the narrator stays hidden, until the award lesson has introduced it.</summary>
    public static bool IsCatShowLocked => !TutorialMgr.Instance.IsTaskStoryGetAwardCompleted;

    public bool IsHistoryShowing => _history.IfAlive()?.IsShowed ?? false;

    public void Init(PopupStory page)
    {
        _page = page;
        _isCatIgnoreClick = false;
        _isStoryReceived = false;
        _data.Reset();
        page.blockGroup.AddKey(PopupStory.GlobalGroup, sStoryCatBlockKey);
    }

    public void Show(Action? completed)
    {
        Refresh();
        if (_isShowed)
        {
            completed?.Invoke();
            return;
        }

        _isShowed = true;
        aeCat.InitPlay(ActionElement.KeyEnter, () =>
        {
            completed?.Invoke();
            TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageStoryCatShowed, new TutoMsgData(obj: this));
        });
    }

    public void Refresh()
    {
        var stories = _page.viewData.StoryOfCurr;
        if (stories.Count != _data.total || _curPointsRoot is null)
        {
            _curPointsRoot?.SceneObject.SetActive(false);
            _curPointsRoot = RootFor(stories.Count);
            _curPointsRoot.SceneObject.SetActive(true);
        }

        _data.Reset();
        _data.cur = stories.FindLastIndex(story => IsLit(story.id));
        _data.total = stories.Count;
        CurSection = _page.viewData.CurSectionId;
        _curPoints = PointsFor(_data.total);
        for (var i = 0; i < _curPoints.Count; i++)
            _curPoints[i].Sprite = Point(i <= _data.cur);

        if (IsCatShowLocked)
        {
            CatHide();
            return;
        }

        CatShow();
        CatSleep();
    }

    /// <summary>A light flies from a world position into the next point; with no point left, it only completes.</summary>
    public void ReceiveStory(Vector3 worldPos, Action? completed)
    {
        var idx = _data.cur + 1;
        if (idx >= _data.total || idx >= _curPoints.Count)
        {
            completed?.Invoke();
            return;
        }

        _data.cur = idx;
        _isStoryReceived = true;
        var point = _curPoints[idx];
        var light = point.SceneObject.Instantiate(point.Transform.Parent);
        light.Transform.Position = worldPos;
        light.RequireComponent<Image>().Sprite = Point(true);
        UIParticleUtil.PlayEffect("story_point_tail", light.Transform);
        var delta = point.Transform.LocalPosition - light.Transform.LocalPosition;
        light.RunAction(new QXSequence(
            new QXCurveTo(FlySeconds, new QXCurveInfo(delta, Vector3.Zero), "story_point"),
            new QXCallFunc(() =>
            {
                light.Destroy();
                point.Sprite = Point(true);
                completed?.Invoke();
            })));
    }

    /// <summary>The viewed section's closing words, over a dark backdrop.</summary>
    public void ShowDialog(Action? completed)
    {
        var section = _page.viewData.CurSectionId;
        aeDialogBlack.SceneObject.SetActive(true);
        aeDialogBlack.InitPlay(ActionElement.KeyEnter);
        if (IsCatShowLocked)
            Speak();
        else
            CatWake(Speak);

        void Speak()
        {
            CatHide();
            Dialog.Show(section, () => aeDialogBlack.Play(ActionElement.KeyExit, completed));
        }
    }

    public void CatShow()
    {
        _isCatIgnoreClick = false;
        rigCat.SceneObject.SetActive(true);
    }

    public void CatHide() => rigCat.SceneObject.SetActive(false);

    public void ShowPoints(bool isShown) => rootPoints.SceneObject.SetActive(isShown);

    public void CatSleep() => rigCat.Play(Breathe, isLoop: true);

    public void CatWake(Action? completed)
    {
        rigCat.SceneObject.SetActive(true);
        rigCat.RemoveAllListeners();
        rigCat.CompleteListener += _ =>
        {
            completed?.Invoke();
            rigCat.RemoveAllListeners();
        };
        rigCat.Play(Wake, isLoop: false);
    }

    public void Hide(Action? completed)
    {
    }

    public void OnCatClicked()
    {
        KLog.D("[StoryCat] the narrator was tapped");
        if (_page.blockGroup.IsBlock(sStoryCatBlockKey) || IsCatShowLocked || IsHistoryShowing || _isCatIgnoreClick)
            return;

        SoundManager.Instance.PlayEffect(UISounds.Click);
        _curPointsRoot?.SceneObject.SetActive(false);
        _isCatIgnoreClick = true;
        aeCat.Play(HistoryUp, () => _isCatIgnoreClick = false);
        var view = _page.viewData;
        var own = DataManager.Instance.dataSections.Get(_page.TaskInfo.SectionId);
        var data = new CatHistoryData
        {
            current = (view.Section?.seq ?? 1) - 1,
            limit = (own?.seq ?? 1) - 1,
            total = view.Sections.Count,
            chapterId = view.Section?.chapter_id ?? 0,
            sections = view.Sections,
        };
        var history = History;
        history.OnClosed = OnHistoryClosed;
        history.Show(data, null);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Tomel_Nix));
    }

    private void OnHistoryClosed()
    {
        _curPointsRoot?.SceneObject.SetActive(true);
        _isCatIgnoreClick = true;
        aeCat.Play(HistoryDown, () => _isCatIgnoreClick = false);
    }

    /// <summary>
    /// Whether a story's light is on: the stories before the player's own, and hers as well once it waits for a new section,
    /// or once it is over and its light has flown in. Until then an over story's point stays dark for that light to land in.
    /// </summary>
    private bool IsLit(int storyId)
    {
        var record = _page.viewData.taskInfo;
        if (_page.viewData.IsStoryOver(storyId))
            return true;

        return storyId == record.storyId
            && (record.status == StoryStatus.WaitNewSection || (record.status == StoryStatus.Over && _isStoryReceived));
    }

    private Transform RootFor(int count) => count switch
    {
        ThreePoints => rootPointsThree,
        FourPoints => rootPointsFour,
        _ => rootPointsFive,
    };

    private List<Image> PointsFor(int count) => count switch
    {
        ThreePoints => pointsThree,
        FourPoints => pointsFour,
        _ => pointsFive,
    };

    private static Sprite? Point(bool isLit) => SpritePackManager.Instance.GetFrom(Atlas.Main_3, isLit ? PointLight : PointNormal);

    private static T Panel<T>(ref T? panel, string name, Transform root, Action<T> created)
        where T : Component
    {
        if (panel.IfAlive() is { } alive)
            return alive;

        panel = ZentiPool.Instance.Spawn<T>(new PrefabUIPath($"Elements/TaskPage/{name}"), root);
        created(panel);
        return panel;
    }
}

/// <summary>The last story of the section that is over (-1 for none) and how many stories it has.</summary>
public sealed class StoryCatData
{
    public int cur = -1;
    public int total;

    public void Reset() => (cur, total) = (-1, 0);
}
