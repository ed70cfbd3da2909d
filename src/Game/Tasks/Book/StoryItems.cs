/*
 * Lays out one pooled card per story of the viewed section and plays the steps of a story's end on
 * them. Init binds the page, then Show turns the page's view data into card data and fits the
 * cards to it. The complete, over and unlock steps act on the selected card and pass a callback
 * on, so that they can be chained. Taps on a card go to the page, and taps on its award open a
 * tip.
 */
using Kestal.Analytics;
using Kestal.Shop;

namespace Kestal.Tasks;

/// <summary>The row of story cards of the viewed section, with the card animations that the status actions ask for.</summary>
public sealed class StoryItems : BaseUI
{
    public const string sBlockKey = "Block_StoryItems";
    public const string StoryThreeKey = "TT_9_Story3";
    public const int StoryThree = 10103;

    private const float ShowSeconds = 0.4f;
    private const float OverSeconds = 0.2f;

    public float storyInterval = 0.08f;
    public UIAnimationHolder storyHolder = null!;
    public Transform contentRoot = null!;

    private readonly List<StoryItem> _items = [];
    private readonly PrefabUIPath _itemPath = new(StoryItem.TemplatePath);
    private List<StoryItemData> _datas = [];
    private PopupStory _page = null!;
    private TaskInfo _taskInfo = null!;
    private UIAwardTip? _uiAwardTip;

    public bool IsShow { get; private set; }

    public IReadOnlyList<StoryItem> Items => _items;

    public UIAwardTip? AwardTip => _uiAwardTip.IfAlive();

    /// <summary>
    /// Searched anew on each read; null when no card's data is marked selected, so callers must
    /// cover that case.
    /// </summary>
    public StoryItem? Current => _items.Find(item => item.Data.isSelected);

    public void Init(PopupStory page)
    {
        _page = page;
        _taskInfo = page.TaskInfo;
        _datas = InitData(page.viewData);
        IsShow = false;
        page.blockGroup.AddKey(PopupStory.GlobalGroup, sBlockKey);
    }

    /// <summary>The cards of the viewed section as the record has them.</summary>
    public static List<StoryItemData> InitData(StoryPageViewData view) =>
    [
        .. view.StoryOfCurr.Select(story =>
        {
            // Earlier stories count as completed and later ones as locked; the player's own goes
            // by its status. With the player on 10102, card 10101 is completed and loses its award
            // mark, while 10103 is locked and keeps it.
            var completed = view.IsStoryCompleted(story.id);
            var locked = view.IsStoryLock(story.id);
            return new StoryItemData
            {
                storyId = story.id,
                npcId = story.npc_id,
                date = story.date,
                isCompleted = completed,
                isLocked = locked,
                isSelected = story.id == view.CurStoryId,
                awardType = completed && !locked ? StoryAwardType.None : story.AwardType,
            };
        }),
    ];

    /// <param name="isStill">Puts the cards in their places at once, as the book opens on them, in place of bringing them in.</param>
    public void Show(Action? completed, bool isStill = false)
    {
        if (IsShow)
        {
            completed?.Invoke();
            return;
        }

        IsShow = true;
        SceneObject.SetActive(true);
        // The wait is a fixed time, not the end of the entry animation. With isStill the callback
        // runs before the data and cards below are renewed, so it must not count on them.
        if (isStill)
            completed?.Invoke();
        else
            SceneObject.RunAfter(ShowSeconds, () => completed?.Invoke());
        _datas = InitData(_page.viewData);
        storyHolder.ClearAware();
        storyHolder.RemoveAllListeners();
        for (var i = 0; i < _datas.Count; i++)
        {
            if (i >= _items.Count)
                _items.Add(ZentiPool.Instance.Spawn<StoryItem>(_itemPath, contentRoot));
            var item = _items[i];
            item.Init(_page, _datas[i], isStill);
            item.itemClickCB = OnStoryItemSelected;
            item.awardClickCB = OnStoryItemAwardClicked;
            item.Enter();
            storyHolder.AddAware(item.aware);
        }

        // Cards are reused by index, so a shorter section leaves some over. Going from the end
        // keeps the remaining indices valid: with 5 cards and 3 stories, 4 goes and then 3.
        for (var i = _items.Count - 1; i >= _datas.Count; i--)
        {
            ZentiPool.Instance.Despawn(_items[i].SceneObject);
            _items.RemoveAt(i);
        }

        if (!isStill)
            storyHolder.Fire(UIAnimationType.Enter, storyInterval);
    }

    /// <summary>
    /// Lets the next Show rebuild the cards; until this or Init clears the flag, Show only runs its
    /// callback.
    /// </summary>
    public void Reset() => IsShow = false;

    public void Hide(Action? completed)
    {
        storyHolder.RemoveAllListeners();
        storyHolder.Fire(UIAnimationType.Exit);
        storyHolder.ClearAware();
        SceneObject.SetActive(false);
    }

    public void CompleteCurrentStory(Action? completed)
    {
        if (Current is { } current)
            current.OnStoryComplete(completed);
        else
            completed?.Invoke();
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

    /// <summary>
    /// The record must have moved to the next story before this call, since the card to unlock is
    /// found by the record's story id and not by its place after the selected one. If that story
    /// has no card here, the callback still runs.
    /// </summary>
    public void UnlockNextStory(Action? completed)
    {
        Current?.DoUnSelect();
        var next = _items.Find(item => item.Data.storyId == _taskInfo.storyId);
        if (next is null)
        {
            completed?.Invoke();
            return;
        }

        if (next.Data.storyId == StoryThree)
            BiMgr.Report(new TutorialFlowInfo(StoryThreeKey, TutoType.Start));
        next.DoUnlock(completed);
    }

    /// <summary>The awards of a story as its tip lists them.</summary>
    public static List<UIAwardData> AwardsOf(int storyId)
    {
        var tables = DataManager.Instance;
        if (tables.dataStoryAwards.Get(storyId) is not { } row || tables.dataStorys.Get(storyId) is not { } story)
            return [];

        return story.AwardType switch
        {
            StoryAwardType.Gift => [.. (tables.dataPackages.PackageItemIn(row.pkg_id) ?? [])
                .Select(pack => new UIAwardData(UIAwardType.Gift, pack.item_id, pack.count))],
            StoryAwardType.Cloth => DressAwardsOf(storyId, tables.dataClothPackages.PackageItemIn(row.pkg_id) ?? []),
            _ => [],
        };
    }

    /// <summary>
    /// A story's dresses as its tip shows them: the ones that its draw always holds in their own picture, and those left to
    /// chance as a dress of their level.
    /// </summary>
    private static List<UIAwardData> DressAwardsOf(int storyId, List<DataClothPackage> packs)
    {
        // Takes the certain dresses out of the packs in order, so that the total stays the same.
        // For story 10102 with packs of 1 and 3, certain is 2: the first pack is used up and not
        // listed, the second gives one and is listed with 2. For other stories certain is 0 and
        // the packs are listed whole.
        var certain = StoryPageViewData.StarterDressesIn(storyId, packs.Sum(pack => pack.count));
        List<UIAwardData> awards = certain > 0 ? [new(UIAwardType.Gift, StoryPageViewData.StarterDress, certain)] : [];
        foreach (var pack in packs)
        {
            var swapped = Math.Min(certain, pack.count);
            certain -= swapped;
            if (pack.count > swapped)
                awards.Add(new UIAwardData(UIAwardType.Cloth, pack.id, pack.count - swapped, pack.cloth_lv));
        }

        return awards;
    }

    protected override void OnDestroy()
    {
        // The pool may be gone before this object is; the cards are then only dropped from the
        // list.
        if (ZentiPool.Instance.IsAlive)
            _items.ForEach(item => ZentiPool.Instance.Despawn(item.SceneObject));
        _items.Clear();
    }

    private void OnStoryItemSelected(StoryItem item)
    {
        KLog.D("[StoryItems] story card [{0}] was tapped", item.Data.storyId);
        Current?.DoUnSelect();
        _page.OnStoryChanged(item.Data.storyId);
    }

    private void OnStoryItemAwardClicked(StoryItem item)
    {
        var tip = ZentiPool.Instance.Spawn<UIAwardTip>(new PrefabUIPath("Normal/UIAwardTip"), Transform);
        _uiAwardTip = tip;
        // The list comes from the tables, not from the awards drawn for the record, so dresses
        // left to chance appear by level and count.
        tip.Init(AwardsOf(item.Data.storyId));
        tip.Show(Transform.ToLocal(item.tipPoint.Position));
        tip.KeepOff(_page.Transform.Position.X);
        // While the tip is open, the page's intercept takes the tap that closes it;
        // OnAwardClickTrigger then switches it off and drops the callback.
        _page.clickIntercept.SceneObject.SetActive(true);
        _page.clickIntercept.onClickCB = OnAwardClickTrigger;
    }

    private void OnAwardClickTrigger()
    {
        _uiAwardTip.IfAlive()?.Hide();
        _page.clickIntercept.SceneObject.SetActive(false);
        _page.clickIntercept.onClickCB = null;
    }
}
