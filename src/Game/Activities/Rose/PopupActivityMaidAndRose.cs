using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>
/// The rose's popup: seven roses over the maid's garden and the three gift boxes of their groups. A tap spends a watering on a
/// closed rose; a group in bloom opens its box and gives its awards, and all seven the circle's last reward as well.
/// </summary>
public sealed class PopupActivityMaidAndRose : ActivityPopup
{
    public const string Key = "act_maid";
    public const string HelperPopup = "PopupActivityMaidAndRose_Helper";
    public const string KettleClip = "animation";
    public const string BloomSound = "UI/event_rose_floweropen";
    public const string GrowEffect = "event_rose_grow";
    public const string IdleClip = "idle";
    public const string TipItemTemplate = "SmallAwardItem.prefab";
    public const int NoBox = -1;
    public const string WaterHintKey = "k.ui_PopupMaidAndRose_Water";
    public const string EarnHintKey = "k.ui_PopupMaidAndRose_Desc";

    private const float PourSeconds = 0.4f;
    private const float BloomSeconds = 0.8f;
    private const float SettleSeconds = 1.2f;
    private const float AwardDelay = 1;
    private const float TipInterval = 0.1f;

    /// <summary>The tip card's row of awards: the room between them and at the card's sides, as its template lays them out.</summary>
    private const float TipSpacing = 4;

    private const float TipPadding = 12;

    /// <summary>The card stays wide enough for its corners and one award with room beside it.</summary>
    private const float TipLeastWidth = 140;

    /// <summary>Between the awards of a box, close enough that the five of the circle's last box stand clear of the level medal.</summary>
    private const float AwardSpacing = 136;

    public Text currentCountText = null!;
    public UIActTimer timer = null!;
    public ActionElementGroup mainGroup = null!;
    public List<ActionElement> bigRoseArray = [];
    public List<ActionElement> smallRoseArray = [];
    public List<MaidAndRoseGiftBox> boxArray = [];
    public Transform boxParent = null!;
    public UIAnimationHolder awardHolder = null!;
    public SceneObject giftTip = null!;
    public ActionElement giftTipAct = null!;
    public Text finalRewardValue = null!;
    public Rig kettle = null!;

    /// <summary>The word and the awards of a box while it opens, over the garden that has left.</summary>
    public ActionElement opening = null!;

    public Transform openingItems = null!;
    public UIAnimationHolder openingHolder = null!;

    /// <summary>The tip's tail, which points down at the box that the tip tells of.</summary>
    public Transform tipPointer = null!;

    /// <summary>The line over the garden: tap a rose while there are waterings, or win levels for them.</summary>
    public LangText hint = null!;

    /// <summary>Play, shown while the roses grow.</summary>
    public SceneObject play = null!;

    private readonly List<UiAwardItem> _awardItems = [];
    private readonly List<UiAwardItem> _openingItems = [];
    private MaidAndRoseActivity _activity = null!;
    private Action? _exitCallback;

    public MaidAndRoseActivity Rose => _activity;

    public int CurrentShowBoxID { get; private set; }

    public IReadOnlyList<UiAwardItem> TipItems => _awardItems;

    public UIGotAward? AwardScreen { get; private set; }

    public override void Init(Activity activity, Resolver? resolver) => Init((MaidAndRoseActivity)activity, resolver, exitCallback: null);

    public void Init(MaidAndRoseActivity activity, Resolver? resolver, Action? exitCallback)
    {
        KeepResolver(resolver);
        (_activity, _exitCallback) = (activity, exitCallback);
        _activity.ForgetUnsavedBloom();
        ResetAllDisplay();
    }

    public void ResetAllDisplay()
    {
        for (var rose = 1; rose <= MaidAndRoseActivity.RoseCount; rose++)
        {
            var bloom = _activity.data.roseList[rose].isBloom;
            SetRoseState(rose, bloom, fromCan: false);
            SetBigRoseState(rose, bloom, fromCan: false);
        }

        foreach (var box in boxArray)
            box.Init(_activity.GetIsFinishForGroup(box.group));
        var last = _activity.GetExtraRoseLevel().awardList;
        finalRewardValue.Content = last.Count > 0 ? FinalRewardText(last[0].itemCount) : "";
        ShowCount();
    }

    /// <summary>Names the final reward over its time, since a bare time does not say what lasts that long.</summary>
    private static string FinalRewardText(int seconds) =>
        $"{DataManager.Instance.dataItems.Get(ZentiItems.InfinitEnergy)?.Name_i18n}\n{Utils.ItemDisplayNum(ZentiItems.InfinitEnergy, seconds)}";

    public void SetRoseState(int rose, bool bloom, bool fromCan)
    {
        var element = smallRoseArray[rose - 1];
        if (!bloom)
            element.Init(ActionElement.KeyEnter);
        else
            element.Play(fromCan ? ActionElement.KeyEnter : IdleClip);
    }

    public void SetBigRoseState(int rose, bool bloom, bool fromCan)
    {
        var element = bigRoseArray[rose - 1];
        if (bloom)
            element.Play(ActionElement.KeyEnter);
        else
            element.Init(ActionElement.KeyEnter);
    }

    public MaidAndRoseGiftBox? GetBoxForGroup(int group) => boxArray.Find(box => box.group == group);

    public override void OnEnter()
    {
        if (_activity.data.state == ActivityState.WaitOpen)
            _activity.OnUserOpened();
        base.OnEnter();
        popup.onMaskClicked = OnClickMask;
        giftTip.SetActive(false);
        opening.SceneObject.SetActive(false);
        timer.Init(_activity);
        timer.Show();
        if (_activity.CheckAllAwardIsReceive())
            ResetAllDisplay();
        ShowCount();
        play.SetActive(_activity.data.state == ActivityState.Open);
        mainGroup.InitPlayIfNot(ActionElement.KeyEnter, () => UIManager.Instance.Block(false));
    }

    /// <summary>A popup closed amid its entry, or amid a step that blocked input, lets the input go.</summary>
    public override void OnExit()
    {
        base.OnExit();
        UIManager.Instance.Block(false);
        _exitCallback?.Invoke();
        if (_activity.data.state == ActivityState.WaitComplete)
            _activity.Complete();
    }

    public void OnRoseClick(int rose)
    {
        HideTheCurrentGiftTip();
        if (_activity.data.canUseCount < 1)
        {
            if (!_activity.data.roseList[rose].isBloom)
                SoundManager.Instance.PlayEffect("UI/ui_btn_click");
            return;
        }

        UIManager.Instance.Block(true);
        if (!_activity.Water(rose))
        {
            UIManager.Instance.Block(false);
            return;
        }

        var holder = bigRoseArray[rose - 1].Transform.Parent!;
        kettle.Transform.LocalPosition = holder.LocalPosition;
        kettle.Play(KettleClip);
        SceneObject.RunAction(new QXSequence(
            new QXDelayTime(PourSeconds),
            new QXCallFunc(() =>
            {
                SoundManager.Instance.PlayEffect(BloomSound);
                SetBigRoseState(rose, bloom: true, fromCan: true);
                ActivityEffects.Burst(GrowEffect, holder);
            }),
            new QXDelayTime(BloomSeconds),
            new QXCallFunc(() =>
            {
                _activity.SpendWatering();
                ShowCount();
                SetRoseState(rose, bloom: true, fromCan: true);
            }),
            new QXDelayTime(SettleSeconds),
            new QXCallFunc(() => OnWatered(rose))));
    }

    /// <summary>A tap on a box shows what it gives, and a second tap on it hides that again.</summary>
    public void OnBoxClick(int group)
    {
        if (_activity.GetIsFinishForGroup(group))
            return;

        if (group == CurrentShowBoxID)
        {
            HideTheCurrentGiftTip();
            return;
        }

        CurrentShowBoxID = group;
        if (GetBoxForGroup(group) is { } box)
            ShowTip(_activity.GetCurrentRoseLevel(group), box);
    }

    public void OnClickMask() => HideTheCurrentGiftTip();

    /// <summary>Goes on to the player's next level while the roses grow; the home queue stops there.</summary>
    public void OnPlayBtnClick()
    {
        if (_activity.data.state == ActivityState.Open)
            PlayNextLevel();
    }

    public void OnHelperClick() => ShowHelp(HelperPopup, mainGroup, first: HideTheCurrentGiftTip);

    /// <summary>Hides the tip and forgets its box, so that the next tap on any box shows its tip.</summary>
    public void HideTheCurrentGiftTip()
    {
        CurrentShowBoxID = NoBox;
        if (giftTip.IsActive)
            giftTipAct.PlayIfNot(ActionElement.KeyExit);
    }

    private void ShowCount()
    {
        currentCountText.Content = StringUtil.Count(_activity.data.canUseCount);
        hint.LangKey = _activity.data.canUseCount > 0 ? WaterHintKey : EarnHintKey;
    }

    private void OnWatered(int rose)
    {
        var group = MaidAndRoseActivity.GetRoseGroup(rose);
        UIManager.Instance.Block(false);
        if (!_activity.GetIsFinishForGroup(group))
            return;

        foreach (var box in boxArray.Where(box => box.group == group))
        {
            UIManager.Instance.Block(true);
            box.Open(OnBoxOpenedCallback, boxParent);
        }
    }

    private void OnBoxOpenedCallback(int group) => SceneObject.RunAction(new QXSequence(
        new QXCallFunc(() =>
        {
            mainGroup.PlayIfNot(ActionElement.KeyExit);
            ShowOpening(_activity.GetCurrentRoseLevel(group));
        }),
        new QXDelayTime(AwardDelay),
        new QXCallFunc(() => ShowAwards(_activity.GetCurrentRoseLevel(group)))));

    /// <summary>The awards that the box of this level gives: the level's own, and the circle's last with the seventh rose.</summary>
    private List<MaidAndRoseActivity.RoseItem> AwardsOf(MaidAndRoseActivity.RoseLevel level) =>
        [.. level.awardList, .. _activity.IsAllRoseBlooms ? _activity.GetExtraRoseLevel().awardList : []];

    private void ShowOpening(MaidAndRoseActivity.RoseLevel level)
    {
        opening.SceneObject.SetActive(true);
        // The opening's card stands in for the frame, which the award screen after it brings back.
        popup.ShowFrame(false);
        openingHolder.ClearAware();
        ShowItems(AwardsOf(level), _openingItems, openingItems, openingHolder);
        opening.InitPlay(ActionElement.KeyEnter, () => openingHolder.Fire(UIAnimationType.Enter, TipInterval));
    }

    private void ShowAwards(MaidAndRoseActivity.RoseLevel level)
    {
        UIManager.Instance.Block(false);
        opening.PlayIfNot(ActionElement.KeyExit);
        _activity.awardRoseLevel = level;
        if (_activity.IsAllRoseBlooms)
            _activity.awardSpecialRoseLevel = _activity.GetExtraRoseLevel();
        List<UIGotAward.AwardData> entries = [.. AwardsOf(level).Select(item => new UIGotAward.AwardData(item.itemID, item.itemCount))];

        var screen = AssetsUtil.GetUiNormal<UIGotAward>("UIGotAward.prefab", parent: null);
        screen.Transform.SetParent(Transform, keepWorldPlacement: false);
        screen.distance = AwardSpacing;
        screen.Init(entries);
        screen.OnSaveAward = _activity.GiveAwards;
        screen.OnAwardShowEnd = OnGotAwardEnd;
        screen.ReplacesPopupContent = true;
        screen.Show();
        AwardScreen = screen;
    }

    private void OnGotAwardEnd()
    {
        _activity.CheckAllAwardIsReceive();
        ResetAllDisplay();
        if (_activity.data.canUseCount < 1)
            popup.Close();
        else
            mainGroup.InitPlayIfNot(ActionElement.KeyEnter);
    }

    private void ShowTip(MaidAndRoseActivity.RoseLevel level, MaidAndRoseGiftBox box)
    {
        SoundManager.Instance.PlayEffect("UI/ui_btn_click");
        giftTip.SetActive(true);
        awardHolder.ClearAware();
        ShowItems(level.awardList, _awardItems, giftTipAct.Transform.Children[0], awardHolder);
        PlaceTip(box);
        giftTipAct.InitPlay(ActionElement.KeyEnter, () => awardHolder.Fire(UIAnimationType.Enter, TipInterval));
    }

    /// <summary>
    /// Opens the tip over its box, its tail pointing down at the box, and keeps the card inside the garden as wide as its
    /// awards: a box's tip stands over that box's own roses and reaches over no other group's.
    /// </summary>
    private void PlaceTip(MaidAndRoseGiftBox box)
    {
        var (space, garden) = (giftTip.Transform.Parent!, box.Transform.Parent!);
        float Across(Transform of, float x) => space.ToLocal(of.ToWorld(new Vector3(x, 0, 0))).X;
        var (left, right) = (Across(garden, garden.Box.Rect.X), Across(garden, garden.Box.Rect.XMax));
        var card = giftTipAct.Transform.Children[0].Box;
        var shown = _awardItems.Where(item => item.SceneObject.IsActive).ToList();
        var width = shown.Sum(item => item.Transform.Box.Size.X) + TipSpacing * Math.Max(0, shown.Count - 1) + 2 * TipPadding;
        card.Size = card.Size with { X = MathF.Max(TipLeastWidth, width) };
        var half = card.Size.X / 2;
        var at = space.ToLocal(box.tipPos.Position);
        var x = Math.Clamp(at.X, left + half, right - half);
        giftTip.Transform.LocalPosition = at with { X = x };
        tipPointer.LocalPosition = new Vector3(at.X - x, 0, 0);
    }

    /// <summary>Shows the awards in the row under the root, making the items it lacks and keeping them for the next time.</summary>
    private static void ShowItems(List<MaidAndRoseActivity.RoseItem> awards, List<UiAwardItem> items, Transform root,
        UIAnimationHolder? holder)
    {
        foreach (var (index, item) in awards.Index())
        {
            if (index >= items.Count)
                items.Add(AssetsUtil.GetUiNormal<UiAwardItem>(TipItemTemplate, root));
            var shown = items[index];
            shown.SceneObject.SetActive(true);
            shown.Init();
            shown.SetItemAward(item.itemID, item.itemCount);
            holder?.AddAware(shown.aware);
        }

        foreach (var unused in items.Skip(awards.Count))
            unused.SceneObject.SetActive(false);
    }

    protected override void OnCreate() =>
        ActionHolder.Register(BasePopup.CustomPopupExitKey, done => mainGroup.PlayIfNot(ActionElement.KeyExit, done));
}
