using Kestal.Analytics;
using Kestal.Tasks;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>
/// The task book in the home page's corner. On each entry it hints at what the story waits for: the book glows with the
/// story's title, or a townsperson steps in and says what to raise; a seal shows an award waiting.
/// </summary>
public sealed class DailyTaskWidget : BaseUI
{
    /// <summary>What the hint of the current story is about.</summary>
    public enum TaskTipType
    {
        None,
        Normal,
        Main,
        Visit,
        Study,
        Date,
        Salon,
    }

    public const string StoryPopupKey = "story";
    public const string RestClip = "com";
    public const string TipsClip = "tips";
    public const string UnlockClip = "idel1";
    public const string RoleClip = "taskicon";
    public const string RoleBubble = "icon_shouye_bg_task_duihua";
    public const string StoryBubble = "icon_shouye_bg_task_duihua2";
    public const string ClothMark = "task_shu_huode_yifu";
    public const string GiftMark = "task_shu_huode_daoju";

    private const int VisitRole = 1004;
    private const int StudyRole = 1005;
    private const int SalonRole = 1003;
    private const int Variants = 3;
    private const int DateKeys = 2;
    private const int MaxWidenings = 100;
    private const float WidenStep = 10;
    private const float MaxLines = 3;
    private const float UnlockSeconds = 0.5f;
    private const uint RoleTextColor = 0xBBFFF9;

    private static readonly Vector2 DefaultRolePos = new(0, -350);

    public static readonly IReadOnlyDictionary<int, Vector2> NpcRolePosDict = new Dictionary<int, Vector2>
    {
        [1003] = new(4, -432),
        [1004] = new(21, -296),
        [1005] = new(-7, -331),
        [2001] = new(0, -364),
        [2002] = new(-1, -357),
        [2003] = new(7, -385),
        [2004] = new(8, -384),
        [2005] = new(0, -360),
    };

    /// <summary>How much larger than its figure a role stands in the button, where its head is smaller than the others'.</summary>
    public static readonly IReadOnlyDictionary<int, float> NpcRoleScaleDict = new Dictionary<int, float>
    {
        [1003] = 1.2f,
    };

    public BaseWidget widget = null!;
    public Transform bgRoot = null!;
    public Rig bookGraphic = null!;
    public SceneObject rootBook = null!;
    public SceneObject rootTip = null!;
    public Transform rootRole = null!;
    public SceneObject rootDialog = null!;
    public Image imgDialog = null!;
    public LangText lbContent = null!;
    public ActionElement markBgAct = null!;
    public Image mark = null!;
    public ActionElement aeDialog = null!;
    public ActionElement aeDialogBg = null!;
    public string testAni = UnlockClip;

    /// <summary>Says, while the book is locked, what it will open.</summary>
    public ButtonNote lockedNote = null!;

    public Image? imgLock;

    private readonly Dictionary<int, RigUI> _roles = [];
    private bool mIsLocked;
    private TaskTipType mTaskTipType = TaskTipType.Normal;
    private int _curRoleId;
    private RigUI? _curRole;
    private Vector2 sizeDialogBg;
    private Vector2 sizeDialog;
    private float mOneLineHeight;
    private bool mIsSizeDialogInit;
    private float _lockFadeSeconds;
    private float _lockFadeLeft;
    private bool _isDialogUnderPopup;

    public TaskTipType TipType => mTaskTipType;

    public bool IsLocked => mIsLocked;

    public int ShownRoleId => rootTip.IsActive ? _curRoleId : 0;

    private static Color RoleTextTint => ColorUtil.HexToColor(RoleTextColor);

    public override void OnEnter()
    {
        if (!TutorialMgr.Instance.IsTaskStoryBookCompleted)
            Lock();
        TutorialMgr.Instance.OnMsg(TutoMsgType.DailyWidgetPreEnter);
        mTaskTipType = WorkOutTipType();
        ShowTip(mTaskTipType);

        // A lock kept from before the lesson was recorded, as when the record was set by hand, comes off at once.
        if (mIsLocked && TutorialMgr.Instance.IsTaskStoryBookCompleted)
            Unlock(UnlockSeconds);
    }

    public override void OnEntered() => TutorialMgr.Instance.OnMsg(TutoMsgType.DailyWidgetEntered);

    public override void OnExit()
    {
        if (mTaskTipType != TaskTipType.Normal)
            aeDialogBg.Play(ActionElement.KeyExit);
    }

    /// <summary>Opens the story book, where the story's tasks are taken up.</summary>
    public void OnClick()
    {
        if (!widget.TakesClicks)
            return;

        if (mIsLocked)
        {
            lockedNote.Say();
            return;
        }

        TutorialMgr.Instance.OnMsg(TutoMsgType.DailyWidgetClicked);
        if (!Popups.Instance.IsPopupOn(StoryPopupKey))
            OpenStoryBook();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Tomel));
    }

    /// <summary>Takes the lock off: it fades over so many seconds, and the book springs open.</summary>
    public void Unlock(float secs)
    {
        mIsLocked = false;
        (_lockFadeSeconds, _lockFadeLeft) = (secs, secs);
        if (secs <= 0)
            SetLockAlpha(0);
        if (IsRoleTip(mTaskTipType))
            return;

        rootBook.SetActive(true);
        bookGraphic.Play(UnlockClip);
        bookGraphic.Player.Queue(mTaskTipType == TaskTipType.Main ? TipsClip : RestClip, loop: true);
    }

    public void DoAni2() => bookGraphic.Play(testAni);

    /// <summary>The hint that the player's current story calls for, and the award mark, which it shows or hides.</summary>
    public TaskTipType WorkOutTipType()
    {
        markBgAct.SceneObject.SetActive(false);
        var task = UserDataReader.Info.taskInfo;
        if (TutorialMgr.Instance.IsCaseOn(TutorialMgr.StoryBookCase) || UserDataReader.task_curr_story is not { } story)
            return TaskTipType.Normal;

        switch (task.status)
        {
            case StoryStatus.Complete or StoryStatus.Award:
                ShowAwardMark(story.AwardType);
                return TaskTipType.Normal;
            case StoryStatus.Over or StoryStatus.WaitNewSection:
                return TaskTipType.Normal;
            case StoryStatus.CanDo:
            case StoryStatus.Unlocked when story.Requires.TrueForAll(UserDataReader.task_is_require_actual_reached):
                return TaskTipType.Main;
        }

        var missing = story.Requires.Where(need => !UserDataReader.task_is_require_actual_reached(need)).ToList();
        if (missing.Exists(need => need is { type: StoryRequireType.Attribute, attr: UserAttr.Reputation }))
            return TaskTipType.Visit;
        if (missing.Exists(IsStudy))
            return TaskTipType.Study;
        if (missing.Exists(need => need.type == StoryRequireType.Favor))
            return TaskTipType.Date;
        return missing.Exists(need => need.type == StoryRequireType.Special) ? TaskTipType.Salon : TaskTipType.Normal;
    }

    /// <summary>The beginning of a hint's language key, to which its variant is added; empty for the story's own title.</summary>
    public static string TipKey(TaskTipType type, DataStory? story, int dateChoice) => type switch
    {
        TaskTipType.Visit => "k.ui_DailyTaskTip_Visit_",
        TaskTipType.Study => story?.Requires.Find(IsStudy)?.attr switch
        {
            UserAttr.Art => "k.ui_DailyTaskTip_Study_Art_",
            UserAttr.Music => "k.ui_DailyTaskTip_Study_Music_",
            UserAttr.Letter => "k.ui_DailyTaskTip_Study_Letter_",
            UserAttr.Fashion => "k.ui_DailyTaskTip_Study_Fashion_",
            _ => "",
        },
        TaskTipType.Date => dateChoice == 1 ? "k.ui_DailyTaskTip_Date_" : "k.ui_DailyTaskTip_Man_Main_",
        TaskTipType.Salon => "k.ui_DailyTaskTip_Salon_",
        _ => "",
    };

    protected override void OnFrame(float deltaTime)
    {
        KeepDialogClearOfPopups();
        if (_lockFadeLeft <= 0)
            return;

        _lockFadeLeft = MathF.Max(0, _lockFadeLeft - deltaTime);
        SetLockAlpha(_lockFadeSeconds > 0 ? _lockFadeLeft / _lockFadeSeconds : 0);
    }

    /// <summary>
    /// The hint's bubble stands high above the book, where a popup over the home page would leave it peeking from under its
    /// edge: it goes while any popup is up and comes back when the last has closed.
    /// </summary>
    private void KeepDialogClearOfPopups()
    {
        if (Popups.Instance.HasPopup)
        {
            if (!rootDialog.IsActive)
                return;

            rootDialog.SetActive(false);
            _isDialogUnderPopup = true;
        }
        else if (_isDialogUnderPopup)
        {
            _isDialogUnderPopup = false;
            if (mTaskTipType != TaskTipType.Normal)
                ShowDialog(mTaskTipType);
        }
    }

    /// <summary>Whether a townsperson gives the hint, in place of the book.</summary>
    private static bool IsRoleTip(TaskTipType type) => type is TaskTipType.Visit or TaskTipType.Study or TaskTipType.Date or TaskTipType.Salon;

    private static bool IsStudy(StoryRequire need) =>
        need is { type: StoryRequireType.Attribute, attr: UserAttr.Art or UserAttr.Music or UserAttr.Letter or UserAttr.Fashion };

    private static void OpenStoryBook() => PopupUtils.Story();

    private void Lock()
    {
        mIsLocked = true;
        rootBook.SetActive(false);
        _lockFadeLeft = 0;
        if (imgLock is not null)
        {
            SetLockAlpha(1);
            return;
        }

        imgLock = CornerLock.Put(bgRoot);
    }

    private void SetLockAlpha(float alpha)
    {
        if (imgLock is not null)
            imgLock.Color = imgLock.Color with { A = alpha };
    }

    private void ShowAwardMark(StoryAwardType award)
    {
        if (award is not (StoryAwardType.Gift or StoryAwardType.Cloth))
            return;

        markBgAct.SceneObject.SetActive(true);
        markBgAct.InitPlay(ActionElement.KeyEnter);
        mark.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_3, award == StoryAwardType.Cloth ? ClothMark : GiftMark);
    }

    private void ShowTip(TaskTipType type)
    {
        switch (type)
        {
            case TaskTipType.Main:
                PlayBook(TipsClip);
                rootTip.SetActive(false);
                ShowDialog(type);
                break;
            case var role when IsRoleTip(role):
                rootBook.SetActive(false);
                ShowRole(RoleOf(type));
                ShowDialog(type);
                break;
            default:
                rootTip.SetActive(false);
                rootDialog.SetActive(false);
                PlayBook(RestClip);
                break;
        }
    }

    private void PlayBook(string clip)
    {
        if (mIsLocked)
            return;

        rootBook.SetActive(true);
        bookGraphic.Play(clip, loop: true);
    }

    private static int RoleOf(TaskTipType type) => type switch
    {
        TaskTipType.Visit => VisitRole,
        TaskTipType.Study => StudyRole,
        TaskTipType.Date => UserDataReader.task_curr_story?.npc_id ?? 0,
        TaskTipType.Salon => SalonRole,
        _ => 0,
    };

    private void ShowRole(int roleId)
    {
        rootTip.SetActive(true);
        if (roleId != _curRoleId)
        {
            _curRole.IfAlive()?.SceneObject.SetActive(false);
            if (!_roles.TryGetValue(roleId, out var role))
            {
                role = _roles[roleId] = AssetsUtil.GetNpcUI(roleId, rootRole);
                role.Transform.Box.AnchoredPosition = NpcRolePosDict.GetValueOrDefault(roleId, DefaultRolePos);
                var scale = NpcRoleScaleDict.GetValueOrDefault(roleId, 1);
                role.Transform.LocalScale = new Vector3(scale, scale, 1);
            }

            (_curRole, _curRoleId) = (role, roleId);
        }

        _curRole?.SceneObject.SetActive(true);
        _curRole?.Play(RoleClip, isloop: true);
    }

    private void ShowDialog(TaskTipType type)
    {
        rootDialog.SetActive(true);
        var isRole = IsRoleTip(type);
        lbContent.Label.Color = isRole ? RoleTextTint : Color.White;
        imgDialog.Sprite = SpritePackManager.Instance.GetFrom(Atlas.Main_1, isRole ? RoleBubble : StoryBubble);
        lbContent.LangKey = "";
        lbContent.text = TipText(type);
        SizeDialog();
        aeDialog.InitPlay(ActionElement.KeyEnter);
        aeDialogBg.InitPlay(ActionElement.KeyEnter);
    }

    private static string TipText(TaskTipType type)
    {
        var story = UserDataReader.task_curr_story;
        if (type == TaskTipType.Main)
            return story?.Title_i18n ?? "";

        var key = TipKey(type, story, type == TaskTipType.Date ? Utils.GetRandom(DateKeys) : 0);
        if (key.Length == 0)
            return "";

        var variant = KString.Format("{0}{1}", key, Utils.GetRandom(Variants) + 1);
        return KString.Format(LangUtil.Get(variant), TaskManager.NickOrStoryName);
    }

    /// <summary>
    /// Widens the bubble in steps until its hint takes no more than two lines, and where those lines would part inside a
    /// phrase, breaks the hint after the phrase whose end lies nearest its middle, or else shows it on one line.
    /// </summary>
    private void SizeDialog()
    {
        var text = lbContent.Label;
        var textBox = text.Transform.Box;
        var bubble = imgDialog.Transform.Box;
        if (!mIsSizeDialogInit)
        {
            (sizeDialogBg, sizeDialog, mIsSizeDialogInit) = (bubble.Size, textBox.Size, true);
            var shown = text.Content;
            text.Content = "test";
            mOneLineHeight = text.PreferredHeight;
            text.Content = shown;
        }

        var width = MathF.Max(sizeDialog.X, text.PreferredWidth / 2);
        for (var step = 0; step < MaxWidenings; step++)
        {
            textBox.Size = new Vector2(width, sizeDialog.Y);
            if (text.PreferredHeight < MaxLines * mOneLineHeight)
                break;
            width += WidenStep;
        }

        if (PhraseBreaks.PartsAPhrase(text) || LeavesTheNameAlone(text))
            width = MathF.Max(width, BreakAtAPhrase(text));
        textBox.Size = new Vector2(width, sizeDialog.Y);
        bubble.Size = width > sizeDialog.X ? new Vector2(width - sizeDialog.X + sizeDialogBg.X, sizeDialogBg.Y) : sizeDialogBg;
    }

    /// <summary>Whether the label's first line holds nothing but the name that opens the hint and the mark after it.</summary>
    private static bool LeavesTheNameAlone(Text text)
    {
        var name = TaskManager.NickOrStoryName;
        var opening = name.Length + 1;
        if (name.Length == 0 || text.Content.Length <= opening || !text.Content.StartsWith(name, StringComparison.Ordinal))
            return false;

        var layout = text.Layout;
        return layout.CaretAt(opening).Y != layout.CaretAt(opening - 1).Y;
    }

    /// <summary>
    /// Puts the label's line break after the phrase end that leaves the shorter longest line, never straight after the
    /// name that opens a hint; with no such end the hint stays whole on one line. Returns the width that it needs.
    /// </summary>
    private static float BreakAtAPhrase(Text text)
    {
        var content = text.Content;
        var opening = TaskManager.NickOrStoryName.Length + 1;
        var best = (Width: float.MaxValue, At: -1);
        for (var at = opening + 1; at < content.Length; at++)
        {
            if (!PhraseBreaks.Ends.Contains(content[at - 1]))
                continue;

            text.Content = content[..at];
            var first = text.PreferredWidth;
            text.Content = content[at..];
            var lines = MathF.Max(first, text.PreferredWidth);
            if (lines < best.Width)
                best = (lines, at);
        }

        text.Content = content;
        if (best.At < 0)
            return text.PreferredWidth;

        text.Content = KString.Format("{0}\n{1}", content[..best.At], content[best.At..]);
        return best.Width;
    }
}
