/*
 * Leads the player from the requirements of the current story to its start button. Show goes
 * straight to the button when the status is CanDo; otherwise it spawns the cards and fires their
 * entry. Once they are all in, the values are recorded, and if the record meets every requirement
 * the status becomes CanDo and the button replaces the cards. Clicks are passed to the two
 * listeners with a flag that tells whether the stars sufficed.
 */
using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>
/// The requirements of the player's story as cards; once every one is reached they leave, and the story's title comes with
/// the start button, which costs one star.
/// </summary>
public sealed class StoryRequires : BaseUI
{
    public const string BlockActionKey = "taskdo";
    public const string StarCurve = "star_Event";
    public const string StartClickedText = "StoryStartClicked";
    public const float RefusalTipSeconds = 2;

    private const int StartPrice = 1;
    private const float LeaveDelay = 0.3f;
    private const float StartDelay = 0.5f;

    public Transform rootDo = null!;
    public Text titleLabel = null!;
    public ActionElement doBtnAe = null!;
    public ActionElement titleAe = null!;
    public float itemAnimInterval = 0.1f;
    public Transform requireContainer = null!;

    /// <summary>The story's name over the heading, so that the page says which story the cards open.</summary>
    public Text storyName = null!;

    /// <summary>The line over the cards that says what opening the story needs: shown only over cards, never over none.</summary>
    public SceneObject heading = null!;
    public UIAnimationHolder animHolder = null!;
    public Image costIcon = null!;

    public Action<StoryRequireItem, bool>? RequireClickListener;
    public Action<bool>? StoryStartClickListener;

    private readonly PrefabUIPath _requireItemPath = new("Elements/TaskPage/StoryRequireItem");
    private readonly PrefabUIPath _salonItemPath = new("Elements/TaskPage/StoryRequireSalon");
    private readonly List<StoryRequireItem> _items = [];
    private List<StoryRequire> _requires = [];
    private TaskInfo _taskInfo = null!;
    private bool _canDo;
    private PopupStory _page = null!;
    /// <summary>
    /// Kept in a field because Show ends in later callbacks: when the cards are in and a
    /// requirement is still missing, or when the start button has come in.
    /// </summary>
    private Action? _showEndCB;

    public IReadOnlyList<StoryRequireItem> Items => _items;

    public bool CanDo => _canDo;

    /// <summary>Reputation comes first, with a special requirement; then the arts; favour last.</summary>
    public static int SortKey(StoryRequire require) => require.attr == UserAttr.Reputation ? 0 : (int)require.attr;

    public void Init(PopupStory page)
    {
        _page = page;
        _taskInfo = page.TaskInfo;
        SceneObject.SetActive(false);
        page.blockGroup.AddKey(PopupStory.GlobalGroup, BlockActionKey);
    }

    public void Show(Action? completed)
    {
        _showEndCB = completed;
        SceneObject.SetActive(true);
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageTitlePreShow);
        var story = UserDataReader.task_curr_story;
        _canDo = _taskInfo.status == StoryStatus.CanDo;
        rootDo.SceneObject.SetActive(_canDo);
        if (_canDo)
        {
            ShowStart(story);
            return;
        }

        requireContainer.SceneObject.SetActive(true);
        storyName.Content = story?.Title_i18n ?? "";
        _requires = story?.Requires ?? [];
        heading.SetActive(_requires.Count > 0);
        foreach (var item in _items)
            ZentiPool.Instance.Despawn(item.SceneObject, changeParent: true);
        _items.Clear();
        // Cleared before the handler is added again below; otherwise a second Show would leave it
        // attached twice and record the values twice.
        animHolder.RemoveAllListeners();
        animHolder.ClearAware();
        if (_requires.Count > 0)
        {
            // List.Sort is not stable, so requirements with equal keys may come in either order.
            _requires.Sort((a, b) => SortKey(a).CompareTo(SortKey(b)));
            foreach (var (i, require) in _requires.Index())
            {
                var item = ZentiPool.Instance.Spawn<StoryRequireItem>(
                    require.type == StoryRequireType.Special ? _salonItemPath : _requireItemPath, requireContainer);
                item.SceneObject.SetActive(true);
                animHolder.AddAware(item.aware);
                item.Init(_page, require, StarCurve, i);
                _items.Add(item);
                item.onUserClick = OnRequireItemClicked;
                item.SceneObject.Name = "StoryRequireItem_" + require.attr;
            }
        }

        animHolder.AllEventCompleteListener += OnAllRequireItemsEntered;
        animHolder.Fire(UIAnimationType.Enter, itemAnimInterval);
    }

    public void Hide(Action? completed)
    {
        SceneObject.SetActive(false);
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageRequiresExited);
    }

    public void OnStoryStartClicked()
    {
        if (_page.blockGroup.IsBlock(BlockActionKey))
            return;

        // Sent before the stars are counted, so the tutorial hears of the tap even when the player
        // cannot pay.
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: StartClickedText));
        if (UserDataReader.Info.packageInfo.star < StartPrice)
        {
            StoryStartClickListener?.Invoke(false);
            return;
        }

        // Taken before the payment starts, so that a second tap during the star's flight stops at
        // the check above.
        _page.blockGroup.Block(PopupStory.GlobalGroup, true);
        // A book closed while the star flies has no story left to start: nothing is paid before the story begins.
        StarWidget.Pay(costIcon, StartPrice, StarCurve, () =>
        {
            if (SceneObject.IsAlive)
                StoryStartClickListener?.Invoke(true);
        });
    }

    /// <summary>
    /// Runs after the payment when enough is true, and straight from the tap when the stars are
    /// short.
    /// </summary>
    private void OnRequireItemClicked(StoryRequireItem item, bool enough)
    {
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: StoryRequireItem.ClickedText));
        RequireClickListener?.Invoke(item, enough);
    }

    private void OnAllRequireItemsEntered()
    {
        // Must wait until the cards are in: they count up from the old record, and recording
        // earlier would leave them no difference to show. The check below reads the record just
        // written.
        UserDataService.RecordTaskRequires();
        if (UserDataReader.task_is_curr_task_requires_record_reached)
            OnRequiresAllReached();
        else
            _showEndCB?.Invoke();
    }

    private void OnRequiresAllReached()
    {
        SoundManager.Instance.PlayEffect(StorySounds.CardOut);
        // Stored before the cards leave, so that a Show from now on finds CanDo and goes straight
        // to the start button. The field is set by hand because Show read the status earlier.
        UserDataService.UpdateTaskStatus(StoryStatus.CanDo);
        _canDo = true;
        // Without this the end of the exit animation would call OnAllRequireItemsEntered again.
        animHolder.RemoveAllListeners();
        animHolder.Fire(UIAnimationType.Exit, 0, LeaveDelay);
        // Both delays run from here: the cards start to leave after 0.3 s and ShowStart hides
        // their container at 0.5 s, which gives the exit 0.2 s.
        SceneObject.RunAfter(StartDelay, () =>
        {
            rootDo.SceneObject.SetActive(true);
            ShowStart(UserDataReader.task_curr_story);
        });
    }

    private void ShowStart(DataStory? story)
    {
        requireContainer.SceneObject.SetActive(false);
        titleLabel.Content = story?.Title_i18n ?? "";
        titleAe.InitPlay(ActionElement.KeyEnter, () => TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageTitleShowed));
        SoundManager.Instance.PlayEffect(StorySounds.CardShow);
        // Show's callback hangs on the button's entry and not on the title's, so whoever waits for
        // it finds the button in place; the tutorial is told after that.
        doBtnAe.InitPlay(ActionElement.KeyEnter, () =>
        {
            _showEndCB?.Invoke();
            TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageDoBtnShowed);
        });
    }
}
