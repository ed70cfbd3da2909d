using Kestal.Analytics;
using Kestal.Story;
using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>
/// The story book: the section being viewed, its stories as cards, the selected story's scene, its requirements or awards,
/// and the narrator. Each refresh runs one action, chosen by the saved status, that brings the parts in line with it.
/// </summary>
public sealed class PopupStory : PopupElement
{
    public const string TemplateName = "PopupStory2";
    public const string BlockCloseKey = "popup_close";
    public const string GlobalGroup = "global";

    private const float PageSeconds = 0.3f;
    private const float DescFlySeconds = 0.5f;
    private const float CloseFadeSeconds = 0.2f;

    /// <summary>How long the book takes to go back once the bars have gone.</summary>
    private const float BarsSeconds = 0.2f;

    public ActionElement pageAe = null!;
    public ActionElement? btnAe;
    public Transform sectionRoot = null!;
    public Transform itemsRoot = null!;
    public Transform displayRoot = null!;
    public Transform catRoot = null!;
    public Transform descRoot = null!;
    public Transform sliderRoot = null!;
    public Transform awardsRoot = null!;
    public Transform requiresRoot = null!;
    public Transform gridRoot = null!;
    public ClickIntercept clickIntercept = null!;
    public SceneObject closeButton = null!;
    public ActionElement signature = null!;
    public Text signatureName = null!;

    private TaskInfo _taskInfo = null!;
    private StoryItemGrid? _storyItemGrid;
    private StoryRequires? _storyRequires;
    private StorySlider? _storySlider;
    private StoryAwards? _storyAwards;
    private StorySection? _storySection;
    private StoryItems? _storyItems;
    private StoryDisplay? _storyDisplay;
    private StoryDesc? _storyDesc;
    private StoryCat? _storyCat;
    private WidgetData? _widgetData;
    private int _runningActions;
    private bool _isClaimed;
    private bool _isEntered;

    /// <summary>A close asked for while the page was blocked, done once it is free.</summary>
    private bool _isCloseHeld;

    /// <summary>Where the book rests while it is drawn in between a dialog's bars, to go back to after.</summary>
    private (Vector3 Position, Vector3 Scale)? _restBeforeBars;

    public BlockGroup blockGroup = new();

    public StoryPageViewData viewData = new();

    public TaskInfo TaskInfo => _taskInfo;

    public StoryCat StoryCat => Part(ref _storyCat, "StoryCat", catRoot, cat => cat.Init(this));

    public StorySection StorySection => Part(ref _storySection, "StorySection", sectionRoot, section =>
    {
        section.Init(this);
        section.onSectionChanged = index => OnSectionChanged(viewData.Sections[index].id);
    });

    public StoryItems StoryItems => Part(ref _storyItems, "StoryItems", itemsRoot, items => items.Init(this));

    public StoryDisplay StoryDisplay => Part(ref _storyDisplay, "StoryDisplay", displayRoot, display => display.Init(this));

    public StoryDesc StoryDesc => Part(ref _storyDesc, "StoryDesc", descRoot, desc => desc.Init(this));

    public StoryRequires Requires => Part(ref _storyRequires, "StoryRequires", requiresRoot, requires =>
    {
        requires.Init(this);
        requires.RequireClickListener = OnStoryRequireProceed;
        requires.StoryStartClickListener = OnStoryDoClick;
    });

    public StoryAwards Awards => Part(ref _storyAwards, "StoryAwards", awardsRoot, awards => awards.Init(this));

    public StorySlider Slider => Part(ref _storySlider, "StoryItemSlider", sliderRoot, slider => slider.Init(this));

    public StoryItemGrid Grid => Part(ref _storyItemGrid, "StoryItemGrid", gridRoot, grid => grid.Init(this));

    public bool IsRequiresOn => _storyRequires.IfAlive() is not null;

    public bool IsAwardsOn => _storyAwards.IfAlive() is not null;

    public bool IsStoryDescOn => _storyDesc.IfAlive() is not null;

    /// <summary>Whether a status action is running, during which the page takes no input.</summary>
    public bool IsBusy => _runningActions > 0;

    /// <summary>Whether the page is open and still, waiting for the player.</summary>
    public bool IsAtRest => _isEntered && !IsBusy && !popup.IsClosing;

    /// <summary>Whether the book closes, or is to close as soon as its opening or an action has ended.</summary>
    public bool IsLeaving => _isCloseHeld || popup.IsClosing;

    public override void OnEnter()
    {
        _widgetData = WidgetData.Create().ExitAll().Enter(WidgetType.W_Star).Interactable(false).Push();
        _isEntered = false;
        _isCloseHeld = false;
        blockGroup = new BlockGroup();
        blockGroup.AddKey(GlobalGroup, BlockCloseKey);
        blockGroup.Block(GlobalGroup, true);
        _taskInfo = UserDataReader.Info.taskInfo;
        viewData = new StoryPageViewData();
        viewData.Init();
        pageAe.InitPlay(ActionElement.KeyEnter);
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPagePreEnter);
        SetPageStill();
    }

    /// <summary>The book's opening lesson, while it runs, refreshes the page when it lets the book show.</summary>
    public override void OnEntered()
    {
        _isEntered = true;
        blockGroup.Block(GlobalGroup, false);
        if (TutorialMgr.Instance.IsTaskStoryOpenOn && TutorialMgr.Instance.curCaseOn is TaskStoryOpen opening)
            opening.GoStart(this, Refresh);
        else
            Refresh();
    }

    public override void OnExit()
    {
        _isEntered = false;
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPagePreExit);
        blockGroup.Block(GlobalGroup, true);
        pageAe.InitPlay(ActionElement.KeyExit);
        if (_widgetData is not { } own)
            return;

        // The layout under the book comes back: over a level that is the level's, not the home's buttons.
        _widgetData = null;
        own.Pop();
    }

    public override void OnExited() => TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageExited);

    /// <summary>Writes the player's name on the right-hand page, where the opening lesson asks her for it.</summary>
    public void Sign(string name)
    {
        signatureName.Content = name;
        signature.SceneObject.SetActive(true);
        signature.InitPlay(ActionElement.KeyEnter);
    }

    /// <summary>Runs the action that the saved status calls for, with the page blocked until the last running one ends.</summary>
    public void Refresh()
    {
        // The page that was signed in the opening lesson turns to the story once the lesson lets it.
        if (signature.SceneObject.IsActive)
            signature.Play(ActionElement.KeyExit, () => signature.SceneObject.SetActive(false));
        BlockActions(true);
        SceneObject.RunFXAction(new SequenceAction(StatusAction(), new Callback(() => BlockActions(false))));
    }

    public void OnSectionChanged(int sectionId)
    {
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageStoryChanged);
        viewData.GoSection(sectionId);
        StoryItems.Reset();
        Refresh();
    }

    public void OnStoryChanged(int storyId)
    {
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageStoryChanged);
        viewData.CurStoryId = storyId;
        Refresh();
    }

    /// <summary>The start button of the main story, told whether the player had the star.</summary>
    public void OnStoryDoClick(bool enough)
    {
        if (!enough)
        {
            OpenNotEnough();
            return;
        }

        _widgetData = null;
        popup.Close();
        Pages.Instance.ExitAll();
        var title = Requires.titleLabel;
        var story = viewData.Story;
        var prelude = AssetsUtil.GetUiElement<UIStoryPrelude>(nameof(UIStoryPrelude), UIManager.Instance.Group[UILayerNames.Top].Transform);
        prelude.Show(title, story is null ? "" : Utils.TomelDate(story.date), () =>
        {
            if (viewData.Story is not { } current)
                return;

            var task = new StoryTask();
            task.InitWith(new StoryTaskInfo(current.id, current.cost));
            task.Start();
        });
    }

    /// <summary>Whether the task behind a requirement card can start now; a visit needs someone to visit.</summary>
    public static bool CanProceed(StoryRequire require) => SideTaskOf(require) is not { } task || task.CanStart();

    /// <summary>A requirement card was paid for, or could not be.</summary>
    public void OnStoryRequireProceed(StoryRequireItem item, bool enough)
    {
        if (!enough)
        {
            OpenNotEnough();
            return;
        }

        if (SideTaskOf(item.Require) is not { } task)
            return;

        _widgetData = null;
        Pages.Instance.ExitAll();
        task.Start();
        popup.Close();
    }

    /// <summary>The claim of the award panel. Only the first claim counts.</summary>
    public void OnClaimClicked(StoryAwardType type, List<AwardConf> awards, Transform awardRoot)
    {
        if (_isClaimed || popup.IsClosing)
            return;

        _isClaimed = true;
        UserDataService.Save();
        var display = AssetsUtil.GetUiElement<AwardContainer>(nameof(AwardContainer), UIManager.Instance.Group[UILayerNames.Popup].Transform);
        var storyId = _taskInfo.storyId;
        display.Show(awardRoot, type == StoryAwardType.Cloth, () => GiveAwards(storyId, awards));
        _widgetData = null;
        popup.Close();
    }

    /// <summary>Flies the description part back to its place on the page.</summary>
    public void OnStoryDescFlyIn(Action? completed)
    {
        var desc = StoryDesc;
        desc.Transform.SetParent(descRoot, keepWorldPlacement: true);
        desc.SceneObject.RunAction(new QXSequence(
            new QXMoveTo(DescFlySeconds, Vector3.Zero),
            new QXCallFunc(() => completed?.Invoke())));
    }

    /// <summary>
    /// Puts the book's close button away while Diz speaks, when the bars over and under his box would cut it and the
    /// book cannot be closed, and brings it back after.
    /// </summary>
    public void ShowClose(bool shown)
    {
        closeButton.StopAllActions();
        if (shown)
        {
            closeButton.SetActive(true);
            closeButton.RunAction(new QXFadeTo(CloseFadeSeconds, 1));
            return;
        }

        closeButton.RunAction(new QXSequence(new QXFadeTo(CloseFadeSeconds, 0), new QXCallFunc(() => closeButton.SetActive(false))));
    }

    /// <summary>
    /// Draws the whole book in between the bars that frame Diz's words, where the canvas is too short to show it whole
    /// beside them, or, with no bars, puts it back where it rests.
    /// </summary>
    public void FitBetweenBars(UIEdge? bars)
    {
        var book = pageAe.Transform;
        var rest = _restBeforeBars ?? (book.LocalPosition, book.LocalScale);
        _restBeforeBars = bars is null ? null : rest;
        var (position, scale) = rest;
        if (bars is not null)
        {
            var fit = BarFit.Between(CameraManager.Instance.CanvasHeight, bars.topHeight, bars.downHeight, book.Box.Size.Y, rest.Scale.Y, rest.Position.Y);
            (position, scale) = (rest.Position with { Y = fit.Y }, rest.Scale * (fit.Scale / rest.Scale.Y));
        }

        book.SceneObject.StopAllActions();
        book.SceneObject.RunAction(new QXEaseInOut(new QXSpawn(
            new QXMoveTo(bars?.duration ?? BarsSeconds, position), new QXScaleTo(bars?.duration ?? BarsSeconds, scale)), 2));
    }

    /// <summary>
    /// Closes the book, or, while it opens or an action runs, as soon as that has ended, also when the action waited for a
    /// tap; but never under a lesson, which leads the book through its parts.
    /// </summary>
    public void OnCloseClicked()
    {
        if (!blockGroup.IsBlock(BlockCloseKey))
            popup.Close();
        else if (!popup.IsClosing && !TutorialMgr.Instance.IsAnyCaseOn)
            _isCloseHeld = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ActionHolder.Register(BasePopup.CustomPopupEnterKey, complete => SceneObject.RunAfter(PageSeconds, complete));
        ActionHolder.Register(BasePopup.CustomPopupExitKey, complete => SceneObject.RunAfter(PageSeconds, complete));
    }

    /// <summary>The status and the awards reach the file together, after the display has carried them off.</summary>
    private static void GiveAwards(int storyId, List<AwardConf> awards)
    {
        UserDataWriter.task_status(StoryStatus.Over);
        foreach (var award in awards)
            BiMgr.Report(new ItemFlowInfo(award.ItemId, award.Num, MainReason.Reward, storyId));
        UserDataService.AddAward(awards);
        StarWidget.dataOwner.Refill();
        Kestal.Shop.CashWidget.dataOwner.Refill();
    }

    /// <summary>The task that a requirement card starts: a date, a salon, a visit for reputation or a study; null for none.</summary>
    public static Task? SideTaskOf(StoryRequire require)
    {
        var npc = UserDataReader.task_curr_story?.npc_id ?? 0;
        Task? task = require switch
        {
            { type: StoryRequireType.Favor } => Made(new DateTask(), new DateInfo(npc, UserDataReader.GetActionCost(UserAttr.Favor))),
            { type: StoryRequireType.Special } => Made(new SalonTask(), new SalonInfo(UserDataReader.GetSalonCost())),
            { type: StoryRequireType.Attribute, attr: UserAttr.Reputation } =>
                Made(new VisitTask(), new VisitInfo(UserDataReader.GetActionCost(UserAttr.Reputation))),
            { type: StoryRequireType.Attribute } => Made(new StudyTask(), new StudyInfo(require.attr, UserDataReader.GetActionCost(require.attr))),
            _ => null,
        };
        return task;

        static Task Made(Task task, BaseTaskInfo info)
        {
            task.InitWith(info);
            return task;
        }
    }

    private void OpenNotEnough()
    {
        if (PopupUtils.ActionNotEnough(null) is { } notEnough)
            notEnough.OnContinueBtnClickedListener += () => popup.Close();
    }

    private FXAction StatusAction() => _taskInfo.status switch
    {
        StoryStatus.NewSection => new NewSectionAction(this),
        StoryStatus.Complete => new CompleteAction(this),
        StoryStatus.Over => new StoryOverAction(this),
        StoryStatus.WaitNewSection => LeaveWaiting(),
        _ when viewData.IsUserCurrentStory => new StoryAction(this),
        _ => new HistoryAction(this),
    };

    /// <summary>Takes up a section that has come since; stays on the history while the record could not move.</summary>
    private FXAction LeaveWaiting()
    {
        var next = UserDataReader.task_next_section_id;
        if (next > 0)
        {
            UserDataService.GoNextSection(next);
            viewData.Init();
        }

        return _taskInfo.status == StoryStatus.NewSection ? new NewSectionAction(this) : new HistoryAction(this);
    }

    /// <summary>
    /// Puts the viewed story's scene, the section's title and the story cards on the page before the book comes in, so
    /// that it opens on a whole page rather than filling in as it lands; the status action then brings in only what
    /// happens to the story. A new section, whose cards come in anew, and the opening lesson, which shows the book itself,
    /// build it as before.
    /// </summary>
    private void SetPageStill()
    {
        if (_taskInfo.status is StoryStatus.NewSection or StoryStatus.WaitNewSection || TutorialMgr.Instance.IsTaskStoryOpenOn)
            return;

        StorySection.Show(isStill: true);
        StoryDisplay.Show(null, isStill: true);
        StoryItems.Show(null, isStill: true);
    }

    private void BlockActions(bool isBlock)
    {
        _runningActions = Math.Max(0, _runningActions + (isBlock ? 1 : -1));
        blockGroup.Block(GlobalGroup, _runningActions > 0);
        if (_isCloseHeld && !blockGroup.IsBlock(BlockCloseKey) && !TutorialMgr.Instance.IsAnyCaseOn)
            popup.Close();
    }

    private T Part<T>(ref T? part, string name, Transform root, Action<T> created)
        where T : Component
    {
        if (part.IfAlive() is { } alive)
            return alive;

        part = ZentiPool.Instance.Spawn<T>(new PrefabUIPath($"Elements/TaskPage/{name}"), root);
        created(part);
        return part;
    }
}
