/*
 * Draws one story's card from its StoryItemData and passes taps on to the callbacks its owner
 * sets. The card keeps its state in Data: the methods that select, deselect or unlock it change
 * the flags there and then redraw. Refresh redraws the whole card, while RefreshLook redraws only
 * what depends on completion, selection, lock and award type. Init must run first, since it
 * supplies the page, the data and the entrance listener.
 */
using Kestal.Analytics;

namespace Kestal.Tasks;

/// <summary>A story's card: its character, whether it is done, selected or locked, and a mark for its award.</summary>
public sealed class StoryItem : BaseUI
{
    public const string TemplatePath = "Elements/TaskPage/StoryItem";

    private const string BorderDone = "task_shu_icon_wancheng_bg";
    private const string BorderNow = "task_shu_icon_dangqian_bg";
    private const string LineDone = "task_shu_icon_wancheng_line";
    private const string LineNow = "task_shu_icon_dangqian_line";
    private const string MarkLocked = "task_shu_icon_suo_gift";
    private const string MarkDone = "task_shu_icon_wancheng_gift";
    private const string MarkNow = "task_shu_icon_dangqian_gift";
    private const float CompleteSeconds = 0.3f;
    private const float LockScale = 0.4f;
    private const float LockFadeSeconds = 0.4f;

    /// <summary>
    /// RefreshLook indexes this directly, so every status it can choose needs an entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<StoryItemStatus, Color> StoryItemBgColors = new Dictionary<StoryItemStatus, Color>
    {
        [StoryItemStatus.CompleteUnSelect] = ColorUtil.HexToColor(0x2D4C52),
        [StoryItemStatus.CompleteSelect] = ColorUtil.HexToColor(0x4EA5A5),
        [StoryItemStatus.UnCompleteUnSelect] = ColorUtil.HexToColor(0x6C303E),
        [StoryItemStatus.UnCompleteSelect] = ColorUtil.HexToColor(0xC45F77),
    };

    /// <summary>
    /// An award type without an entry here shows no mark on the card.
    /// </summary>
    public static readonly IReadOnlyDictionary<StoryAwardType, string> MarkIcons = new Dictionary<StoryAwardType, string>
    {
        [StoryAwardType.Gift] = "task_shu_huode_daoju",
        [StoryAwardType.Cloth] = "task_shu_huode_yifu",
    };

    public ActionElement ae = null!;
    public UIAnimationAware aware = null!;
    public Transform rootStory = null!;
    public Transform rootLock = null!;
    public Transform rootMark = null!;
    public Transform tipPoint = null!;
    public Image imgLock = null!;
    public Image imgBgHead = null!;
    public Image imgBorder = null!;
    public Image imgHeadIcon = null!;
    public Image imgBorderMask = null!;
    public Image imgBgMark = null!;
    public Image imgMarkIcon = null!;
    public ActionElement dateAe = null!;
    public Text dateStr = null!;

    public Action<StoryItem>? itemClickCB;
    public Action<StoryItem>? awardClickCB;

    private PopupStory _page = null!;

    public StoryItemData Data { get; private set; } = new();

    /// <param name="isStill">Leaves the card where it rests, for a row that shows without coming in.</param>
    public void Init(PopupStory page, StoryItemData data, bool isStill = false)
    {
        (_page, Data) = (page, data);
        if (!isStill)
            ae.Init(ActionElement.KeyEnter);
        Refresh();
        // Cleared first, so a card that is initialised again does not answer the entrance call
        // twice.
        aware.RemoveAllListeners();
        aware.AddListener(OnAwareCall);
    }

    public void Refresh()
    {
        rootStory.SceneObject.SetActive(!Data.isLocked);
        rootLock.SceneObject.SetActive(Data.isLocked);
        // DoUnlock turns this image off, so it is turned back on here for a card that is later
        // drawn as locked.
        imgLock.SceneObject.SetActive(true);
        if (!Data.isLocked)
            imgHeadIcon.Sprite = AssetsUtil.GetNpcSmallIcon(Data.npcId);
        dateStr.Content = Data.date.Length > 0 ? Data.date : "";
        dateAe.SceneObject.SetActive(Data.isShowDate);
        RefreshLook();
    }

    public void OnClicked()
    {
        if (Data.isLocked || Data.isSelected || _page.blockGroup.IsBlock(StoryItems.sBlockKey))
            return;

        // Without a listener the tap makes no sound, but the card is still selected and the tap
        // reported.
        if (itemClickCB is not null)
        {
            SoundManager.Instance.PlayEffect(UISounds.Click);
            // Called before OnSelected, so the listener still sees this card as unselected and can
            // deselect the previous one first.
            itemClickCB(this);
        }

        OnSelected();
        BiMgr.Report(new ClickFlowInfo(ClickAction.Tomel_NPC));
    }

    public void OnAwardClicked()
    {
        KLog.D("[StoryItem] the award mark was tapped");
        awardClickCB?.Invoke(this);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Tomel_Gifts));
    }

    public void OnSelected()
    {
        Data.isSelected = true;
        Refresh();
    }

    public void DoUnSelect()
    {
        Data.isSelected = false;
        RefreshLook();
    }

    public void OnStoryComplete(Action? completed)
    {
        // Completion is not set here: Data.isCompleted must already be true for the card to be
        // drawn as done. The callback follows after CompleteSeconds.
        RefreshLook();
        SceneObject.RunAfter(CompleteSeconds, () => completed?.Invoke());
    }

    public void OnStoryOver()
    {
        SoundManager.Instance.PlayEffect(StorySounds.TurnComplete);
        Data.isSelected = true;
        RefreshLook();
    }

    /// <summary>Opens the card's lock, which fades in over it and springs open.</summary>
    public void DoUnlock(Action? completed)
    {
        // The flags change at once but the card keeps its locked drawing until Refresh runs at the
        // end. Being selected already, it ignores taps in the meantime.
        Data.isSelected = true;
        Data.isLocked = false;
        var rigLock = AssetsUtil.GetUiNormal<RigLock>("RigLock.prefab", Transform);
        rigLock.Transform.LocalScale = new Vector3(LockScale, LockScale, 1);
        rigLock.Transform.SetParent(ae.Transform, keepWorldPlacement: false);
        // The first callback hides the still lock image, leaving the animated lock in its place;
        // the second removes that lock and reveals the story.
        rigLock.FadeInAndOpen(LockFadeSeconds, () => imgLock.SceneObject.SetActive(false), () =>
        {
            rigLock.SceneObject.Destroy();
            Refresh();
            completed?.Invoke();
        });
    }

    public void ShowDate(Action? completed)
    {
        SoundManager.Instance.PlayEffect(StorySounds.DateShow);
        // Data.isShowDate is left as it is, so the next Refresh hides the date again unless the
        // owner has set the flag.
        dateAe.SceneObject.SetActive(true);
        dateAe.Play(ActionElement.KeyEnter, completed);
    }

    /// <summary>A copy of the award mark's icon in its place, for a flight; the mark itself hides.</summary>
    public Image CopyAndHide()
    {
        var copy = imgMarkIcon.SceneObject.Instantiate(imgMarkIcon.Transform.Parent).RequireComponent<Image>();
        copy.Sprite = imgMarkIcon.Sprite;
        // Matched while both icons share a parent, where equal local positions mean the same
        // place.
        copy.Transform.LocalPosition = imgMarkIcon.Transform.LocalPosition;
        // Moved out beside rootMark with its world placement kept, so that hiding rootMark on the
        // next line does not hide the copy. The mark stays hidden until RefreshLook runs again.
        copy.Transform.SetParent(rootMark.Parent, keepWorldPlacement: true);
        rootMark.SceneObject.SetActive(false);
        return copy;
    }

    public void OnAwareCall(int type, float delay, Action completed)
    {
        if (type == UIAnimationAware.CommonEnter)
            ae.InitPlay(ActionElement.KeyEnter, delay, completed);
    }

    /// <summary>Redraws the background, the border and the award mark.</summary>
    public void RefreshLook()
    {
        // An unfinished card that is selected gives (false, true), hence UnCompleteSelect and the
        // 0xC45F77 background.
        var status = (Data.isCompleted, Data.isSelected) switch
        {
            (true, true) => StoryItemStatus.CompleteSelect,
            (true, false) => StoryItemStatus.CompleteUnSelect,
            (false, true) => StoryItemStatus.UnCompleteSelect,
            _ => StoryItemStatus.UnCompleteUnSelect,
        };
        imgBgHead.Color = StoryItemBgColors[status];
        imgBorder.Sprite = Main3(Data.isCompleted ? BorderDone : BorderNow);
        imgBorderMask.Sprite = Main3(Data.isCompleted ? LineDone : LineNow);
        // The key check protects the lookup below, which would throw for a type missing from
        // MarkIcons.
        var hasMark = Data.awardType != StoryAwardType.None && MarkIcons.ContainsKey(Data.awardType);
        rootMark.SceneObject.SetActive(hasMark);
        if (!hasMark)
            return;

        // Locked is tested first, so it decides the mark's background even on a completed story.
        imgBgMark.Sprite = Main3(Data.isLocked ? MarkLocked : Data.isCompleted ? MarkDone : MarkNow);
        imgMarkIcon.Sprite = Main3(MarkIcons[Data.awardType]);
    }

    private static Sprite? Main3(string name) => SpritePackManager.Instance.GetFrom(Atlas.Main_3, name);
}
