/*
 * Lays out a popup with a level's goals and a row of booster toggles, then starts a match with the
 * boosters picked. A subclass calls Fill to set the level and build both rows, PlayEntrance to
 * animate them, and Launch from its own button handler. The picks live in the Chosen list that the
 * subclass supplies, not in the toggles, so they survive when the popup closes for a purchase or
 * an energy offer and Reopen opens another. Launch copies them into the match parameters and
 * empties the list.
 */
using Kestal.Shop;

namespace Kestal.Match;

/// <summary>Base of the popups that start a play: the level's goals, the boosters to bring, and a button.</summary>
public abstract class BoosterPopup : PopupElement
{
    /// <summary>
    /// The order gives each booster its place in the row, and the length feeds the button's delay
    /// in PlayEntrance. A kind added here also needs a case in PropSelectItem.IsUnlocked, which
    /// reports kinds it doesn't list as locked.
    /// </summary>
    private static readonly MatchBringType[] Offered =
        [MatchBringType.Bomb_Hor, MatchBringType.Color, MatchBringType.DoubleSquare];

    public float delayTargetBase;
    public float delayTargetAdd;
    public float delayPropBase;
    public float delayPropBaseAddByTarget;
    public float delayPropAdd;
    public float delayPlayBase;
    public float delayPlayBaseAddByTarget;
    public float delayPlayBaseAddByProp;
    public ActionElement playBtnActionElem = null!;
    public UIAnimationHolder aniHolder = null!;
    public LangText lbTitle = null!;
    public LangText lbDifficult = null!;
    public Transform targetRoot = null!;
    public Transform propRoot = null!;
    public HardLook hardLook = null!;

    private bool _hardMode;
    private int _goalCount;

    protected int Level { get; private set; }

    /// <summary>The boosters chosen. The list outlives the popup, which closes for each visit to a shop.</summary>
    protected abstract List<MatchBringType> Chosen { get; }

    private static bool HasEnergy => UserDataReader.Info.packageInfo.cake >= 1;

    /// <summary>Opens a fresh popup like this one.</summary>
    protected abstract void Reopen();

    protected void Choose(MatchBringType booster)
    {
        // Keeps one entry per kind, so Launch brings a single booster of each.
        if (!Chosen.Contains(booster))
            Chosen.Add(booster);
    }

    protected void Fill(int level, LevelData data)
    {
        var goals = data.level.targets;
        (Level, _hardMode, _goalCount) = (level, data.level.mode.Value == LevelMode.Hard, goals.Count);
        playBtnActionElem.Init(ActionElement.KeyEnter);
        hardLook.Apply(_hardMode);
        lbTitle.text = LangUtil.Format("k.ui_015", level);
        lbDifficult.LangKey = _hardMode ? "k.Info_LevelDifficult_Hard" : "k.Info_LevelDifficult_Normal";

        foreach (var (place, goal) in goals.Index())
            AddGoal(place, goal, data.seed.gridConfig);
        // AddSlot reads _hardMode, _goalCount and Chosen, so the fields are set first, and a
        // subclass with default picks must add them before it calls Fill.
        foreach (var (place, booster) in Offered.Index())
            AddSlot(place, booster);
    }

    /// <summary>Brings in the goals, then the boosters, and last the button.</summary>
    protected void PlayEntrance(Action? onButtonEntered = null)
    {
        aniHolder.Fire(UIAnimationType.Enter);
        // The button waits longer as the rows grow: with 2 goals and 3 boosters it starts at
        // delayPlayBase + 2 * delayPlayBaseAddByTarget + 3 * delayPlayBaseAddByProp.
        var delay = delayPlayBase + (delayPlayBaseAddByTarget * _goalCount) + (delayPlayBaseAddByProp * Offered.Length);
        playBtnActionElem.Play(ActionElement.KeyEnter, delay, onButtonEntered);
    }

    /// <summary>Closes, and starts the play. A player without energy is offered some first, and comes back with it.</summary>
    protected void Launch(Action<MatchSceneParam>? start, Action? onNoEnergy = null)
    {
        popup.Close();
        if (!HasEnergy)
        {
            PopupUtils.Energy(onClose: _ => OnEnergyOfferClosed(onNoEnergy));
            return;
        }

        Activities.AfternoonTeaActivity.Running?.RondemFromPropPool();
        var param = new MatchSceneParam(Level);
        foreach (var booster in Chosen)
            param.AddMatchBring(BringFrom.User, new MatchBring(booster, BringFrom.User, 1));
        // The picks are in param by now. Left in the list, they would show as chosen in the next
        // popup.
        Chosen.Clear();
        // Listeners get the parameters with the boosters already in, before start receives them.
        EventManager.ExecuteEvent(EventKeys.MATCH_PARAM_MODIFY, param);
        start?.Invoke(param);
    }

    private void OnEnergyOfferClosed(Action? onNoEnergy)
    {
        // Reads the energy afresh from the record instead of relying on how the offer closed.
        // Chosen stays untouched on this path, so the reopened popup shows the same picks.
        if (HasEnergy)
        {
            Reopen();
            return;
        }

        Chosen.Clear();
        onNoEnergy?.Invoke();
    }

    private void AddGoal(int place, TargetConfig goal, GridConfig board)
    {
        var counter = TargetItem.Create(targetRoot);
        counter.Init(TargetItemData.Create(goal, board));
        counter.ShowNum();
        counter.AniAware.baseDelay = delayTargetBase + (place * delayTargetAdd);
        aniHolder.AddAware(counter.AniAware);
    }

    private void AddSlot(int place, MatchBringType booster)
    {
        var slot = AssetsUtil.GetUiNormal<PropSelectItem>("PropSelectItem.prefab", propRoot);
        slot.SceneObject.Name = KString.Format("PropSelectItem_{0}", place);
        slot.Init(_hardMode);
        slot.Refresh(booster);
        slot.OnSelected(Chosen.Contains(booster));
        slot.selectCB = OnSlotClicked;
        // With 2 goals, the third slot (place 2) starts at delayPropBase + 2 *
        // delayPropBaseAddByTarget + 2 * delayPropAdd.
        slot.aniAware.baseDelay = delayPropBase + (delayPropBaseAddByTarget * _goalCount) + (place * delayPropAdd);
        aniHolder.AddAware(slot.aniAware);
    }

    /// <summary>
    /// Runs after the toggle has changed, so IsSelected is the new state. A toggle without stock
    /// stays unselected, which is why the stock is tested first: that click leads to the shop and
    /// isn't taken for a removal.
    /// </summary>
    private void OnSlotClicked(PropSelectItem slot)
    {
        if (popup.IsClosing)
            return;

        if (slot.Count < 1)
            Buy(slot.bombBring);
        else if (slot.IsSelected)
            Choose(slot.bombBring);
        else
            Chosen.Remove(slot.bombBring);
    }

    private void Buy(MatchBringType booster)
    {
        popup.Close();
        PopupUtils.PopupBuyItem(Utils.GetShopId(booster), title: null, _hardMode, onPurchase: ReopenWithIt, onClose: Reopen);

        void ReopenWithIt()
        {
            // Must come before Reopen, because AddSlot marks a toggle as selected from what Chosen
            // holds when the new popup is filled.
            Choose(booster);
            Reopen();
        }
    }
}
