/*
 * Builds a row of story cards from the task's current story and status, scrolls it to the selected
 * card and plays the cards in. Init binds the page, Show fills the row once, and the complete,
 * over and unlock steps then act on single cards of it. IsShow makes repeated Show calls harmless
 * until Reset or Init clears it. Cards come from the pool, are kept in _items for later shows, and
 * go back when the slider is destroyed.
 */
namespace Kestal.Tasks;

/// <summary>A scrolling row of the viewed section's story cards, with arrows at the edges that say more lies beyond.</summary>
public sealed class StorySlider : BaseUI
{
    private const float ShowSeconds = 0.4f;
    private const float OverSeconds = 0.2f;
    private const int CardsBeforeSelected = 2;

    public static readonly Color disalbeColor = ColorUtil.HexToColor(0x00004F);

    public float itemWidth = 100;
    public float storyInterval = 0.08f;
    public UIAnimationHolder storyHolder = null!;
    public Transform storyRoot = null!;
    public Box viewPort = null!;
    public ScrollView scroll = null!;
    public Box content = null!;
    public Image leftIcon = null!;
    public Image rightIcon = null!;

    public Action? onSliderShowd;

    private readonly List<StoryItem> _items = [];
    private readonly PrefabUIPath _itemPath = new(StoryItem.TemplatePath);
    private List<StoryItemData> _datas = [];
    private PopupStory _storyPage = null!;
    private TaskInfo _taskInfo = null!;

    public bool IsShow { get; private set; }

    /// <summary>
    /// Null when no card is selected, as under the NewSection status; the steps that use it then
    /// complete at once.
    /// </summary>
    public StoryItem? Current => _items.Find(item => item.Data.isSelected);

    public void Init(PopupStory page)
    {
        (_storyPage, _taskInfo) = (page, page.TaskInfo);
        _datas = InitData();
        IsShow = false;
    }

    public void Show(Action? completed)
    {
        if (IsShow)
        {
            completed?.Invoke();
            return;
        }

        IsShow = true;
        SceneObject.SetActive(true);
        // This completion follows a fixed delay, whereas onSliderShowd waits for the holder's own
        // signal that the enter animations have ended.
        SceneObject.RunAfter(ShowSeconds, () => completed?.Invoke());
        _datas = InitData();
        // The holder still has the cards and listener of an earlier show; without clearing them
        // they would be registered twice.
        storyHolder.ClearAware();
        storyHolder.RemoveAllListeners();
        for (var i = 0; i < _datas.Count; i++)
        {
            if (i >= _items.Count)
                _items.Add(ZentiPool.Instance.Spawn<StoryItem>(_itemPath, storyRoot));
            _items[i].Init(_storyPage, _datas[i]);
            _items[i].Enter();
            storyHolder.AddAware(_items[i].aware);
        }

        // Leaves two card widths before the selected card, but stops at the row's end. With width
        // 100, ten cards and a view of 600, index 5 gives X = -300; index 8 would need -600,
        // leaving only 400 to fill the view, so X becomes 600 - 1000 = -400. Without a selected
        // card, index 0 is used.
        var selected = Math.Max(0, _datas.FindIndex(data => data.isSelected));
        var offset = itemWidth * (selected - CardsBeforeSelected);
        var width = itemWidth * _datas.Count;
        var view = viewPort.Size.X;
        content.AnchoredPosition = content.AnchoredPosition with { X = width - offset >= view ? -offset : view - width };
        storyHolder.AllEventCompleteListener += OnCardsEntered;
        storyHolder.Fire(UIAnimationType.Enter, storyInterval);
        OnScrollRectChanged();
    }

    public void Hide(Action? completed)
    {
        storyHolder.RemoveAllListeners();
        storyHolder.Fire(UIAnimationType.Exit);
        storyHolder.ClearAware();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Hide leaves IsShow true, so without this or Init a later Show would only call its callback.
    /// </summary>
    public void Reset() => IsShow = false;

    public void CompleteCurrentStory(Action? completed)
    {
        if (Current is not { } current)
        {
            completed?.Invoke();
            return;
        }

        // Cleared after its first run, so a repeated callback from ShowDate does not complete the
        // step twice.
        var once = completed;
        current.ShowDate(() =>
        {
            once?.Invoke();
            once = null;
        });
    }

    public void OverStory(Action? completed)
    {
        if (Current is not { } current)
        {
            completed?.Invoke();
            return;
        }

        current.OnStoryOver();
        SceneObject.RunAfter(OverSeconds, () => completed?.Invoke());
    }

    public void UnlockNextStory(Action? completed)
    {
        // The story id is read now, while the cards keep the data of the last Show, so the next
        // card is found only once the task has moved on to it. A story without a card here
        // completes at once.
        if (_items.Find(item => item.Data.storyId == _taskInfo.storyId) is { } next)
            next.DoUnlock(completed);
        else
            completed?.Invoke();
    }

    /// <summary>Lights the arrow of each edge beyond which cards lie.</summary>
    public void OnScrollRectChanged()
    {
        var x = content.AnchoredPosition.X;
        leftIcon.Color = x < 0 ? Color.White : disalbeColor;
        // The view's right edge lies at view - x within the content. For a row of 1000 and a view
        // of 600, x = -300 reaches 900 and lights the arrow; x = -400 reaches 1000 and dims it.
        rightIcon.Color = itemWidth * _datas.Count <= viewPort.Size.X - x ? disalbeColor : Color.White;
    }

    protected override void OnDestroy()
    {
        if (ZentiPool.Instance.IsAlive)
            _items.ForEach(item => ZentiPool.Instance.Despawn(item.SceneObject));
        _items.Clear();
    }

    private void OnCardsEntered()
    {
        // Cleared before the call, so the listener runs once and may register a new one from
        // inside itself.
        var shown = onSliderShowd;
        onSliderShowd = null;
        shown?.Invoke();
    }

    private List<StoryItemData> InitData()
    {
        // Compares ids as story order. At story 5 with status Award, 4 and 5 show dates, 5 is
        // selected, and 6 is locked with its award showing. Before Award or Over, 5 shows its
        // award instead of its date; NewSection locks every card and selects none.
        var (record, status) = (_taskInfo.storyId, _taskInfo.status);
        var awarded = status is StoryStatus.Award or StoryStatus.Over;
        return
        [
            .. _storyPage.viewData.StoryOfCurr.Select(story => new StoryItemData
            {
                storyId = story.id,
                npcId = story.npc_id,
                date = story.date,
                isSelected = story.id == record && status != StoryStatus.NewSection,
                awardType = story.id > record || (story.id == record && !awarded) ? story.AwardType : StoryAwardType.None,
                isShowDate = story.id < record || (story.id == record && awarded),
                isLocked = story.id > record || status == StoryStatus.NewSection,
            }),
        ];
    }
}
