/*
 * Fills a panel with the viewed story's awards and brings in the button that claims them. Show
 * does so at once, while ShowGetNewAward first flies a copy of the card's mark to flyPoint, opens
 * a box there and fills the panel when the box reports that it is open. Both clear the old items
 * first and end in OnClaimShown, which runs the caller's callback. The awards and their type are
 * read from the page's view data at each step, so that data must stay on the same story
 * throughout.
 */
using Kestal.Shop;
using Kestal.Tutorial;

namespace Kestal.Tasks;

/// <summary>
/// The awards of the player's finished story: the card's mark flies into a box that opens on them, and the claim button
/// hands them to the award display.
/// </summary>
public sealed class StoryAwards : BaseUI
{
    public const string ClaimClickedText = "StoryGetAwardClicked";

    private const float ClaimDelay = 0.1f;
    private const float ItemInterval = 0.05f;
    private const float FlySeconds = 0.5f;
    private const float FlownSize = 100;

    public Transform itemContainer = null!;
    public float itemAnimInterval = ItemInterval;
    public UIAnimationHolder animHolder = null!;
    public ActionElement claimBtnAe = null!;
    public Transform flyPoint = null!;

    private readonly PrefabUIPath _dailyItemPath = new("Elements/DailyAwardItem");
    private readonly PrefabUIPath _clothItemPath = new("Elements/ClothAwardItem");
    private readonly List<UiAwardItem> items = [];
    private PopupStory _storyPage = null!;
    private Action? _onAwardDisplayEnd;
    private SceneObject? flyAward;

    public IReadOnlyList<UiAwardItem> Items => items;

    public void Init(PopupStory page) => _storyPage = page;

    public void Hide() => SceneObject.SetActive(false);

    public void Show(Action? completed)
    {
        // Held until the claim button has finished coming in. A second call before then replaces
        // it, and the earlier callback does not run.
        _onAwardDisplayEnd = completed;
        SceneObject.SetActive(true);
        ClearItems();
        ShowAward(0);
        claimBtnAe.Init(ActionElement.KeyEnter);
        claimBtnAe.Play(ActionElement.KeyEnter, ClaimDelay, OnClaimShown);
    }

    public void ShowAward(float delay)
    {
        var view = _storyPage.viewData;
        // Only Cloth has its own item; every other award type uses the daily one.
        var path = view.awardType == StoryAwardType.Cloth ? _clothItemPath : _dailyItemPath;
        foreach (var award in view.awards)
        {
            var item = ZentiPool.Instance.Spawn<UiAwardItem>(path, itemContainer);
            item.Init();
            item.SetItemAward(award);
            // Each item joins the holder before Fire below, which is what starts their staggered
            // entrance.
            animHolder.AddAware(item.aware);
            items.Add(item);
        }

        animHolder.Fire(UIAnimationType.Enter, ItemInterval, delay);
    }

    /// <summary>The card's mark flies into a gift or cloth box, which opens on the awards.</summary>
    public void ShowGetNewAward(Action? completed)
    {
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageStoryGetNewAwards);
        _onAwardDisplayEnd = completed;
        SceneObject.SetActive(true);
        ClearItems();
        claimBtnAe.Init(ActionElement.KeyEnter);
        // CopyAndHide also hides the mark on the card. With no current card there is nothing to
        // fly, so the box opens at the panel's own position.
        if (_storyPage.StoryItems.Current?.CopyAndHide() is not { } mark)
        {
            OpenBox(Transform.Position);
            return;
        }

        var copy = mark.SceneObject;
        flyAward = copy;
        copy.Transform.SetParent(Transform, keepWorldPlacement: true);
        // Both points are in the panel's space, which is why the copy is moved under the panel
        // first. From (-200, -50) to a fly point at (0, 100), delta is (200, 150).
        var delta = Transform.ToLocal(flyPoint.Position) - copy.Transform.LocalPosition;
        // The flight and the resize run together for FlySeconds, and only then does the callback
        // open the box.
        copy.RunAction(new QXSequence(
            new QXSpawn(
                new QXCurveTo(FlySeconds, new QXCurveInfo(delta, Vector3.Zero), "star"),
                new QXUISizeChangeTo(FlySeconds, new Vector2(FlownSize))),
            new QXCallFunc(() =>
            {
                // Read before the copy is destroyed, because the box opens at this spot.
                var at = copy.Transform.Position;
                copy.Destroy();
                flyAward = null;
                OpenBox(at);
            })));
    }

    public void OnClaimBtnClicked()
    {
        var view = _storyPage.viewData;
        _storyPage.OnClaimClicked(view.awardType, view.awards, itemContainer);
        TutorialMgr.Instance.OnMsg(TutoMsgType.ButtonClicked, new TutoMsgData(other: ClaimClickedText));
    }

    /// <summary>
    /// Opens the box where the mark landed, behind the panel's own parts: the awards rise in front of it and the claim
    /// button comes in over it while it plays out.
    /// </summary>
    private void OpenBox(Vector3 worldPosition)
    {
        SoundManager.Instance.PlayEffect(StorySounds.GiftOpen);
        if (_storyPage.viewData.awardType == StoryAwardType.Gift)
        {
            var box = ZentiPool.Instance.Spawn<UIGiftBox>(new PrefabUIPath("Normal/UIGiftBox"), Transform);
            PlaceBox(box.Transform, worldPosition);
            // Hooked up before Open, so the box is removed whenever it completes.
            box.CompleteCB += () => box.SceneObject.Destroy();
            box.Open(OnBoxOpened);
        }
        else
        {
            var box = ZentiPool.Instance.Spawn<Dress.UIClothBox>(new PrefabUIPath("Normal/UIClothBox"), Transform);
            PlaceBox(box.Transform, worldPosition);
            box.CompleteCB = () => box.SceneObject.Destroy();
            box.Open(OnBoxOpened);
        }
    }

    private static void PlaceBox(Transform box, Vector3 worldPosition)
    {
        box.Position = worldPosition;
        box.SiblingIndex = 0;
    }

    private void OnBoxOpened()
    {
        // ShowAward only appends; the old items were already cleared when ShowGetNewAward began.
        ShowAward(0);
        claimBtnAe.Play(ActionElement.KeyEnter, OnClaimShown);
    }

    private void OnClaimShown()
    {
        TutorialMgr.Instance.OnMsg(TutoMsgType.StoryPageStoryAwardBtnShowed, new TutoMsgData(obj: claimBtnAe.SceneObject));
        var done = _onAwardDisplayEnd;
        // Cleared before the call, so a callback that shows the panel again keeps the new callback
        // it passes in.
        _onAwardDisplayEnd = null;
        done?.Invoke();
    }

    private void ClearItems()
    {
        foreach (var item in items)
            ZentiPool.Instance.Despawn(item.SceneObject, changeParent: true);
        items.Clear();
        // The holder forgets the returned items too; otherwise the next Fire would still address
        // them.
        animHolder.RemoveAllListeners();
        animHolder.ClearAware();
    }
}
