/*
 * Runs one visit to the weekly sign-in from the first cell to the last flying award. OnEnter
 * builds the cells, OnEntered plays them in, and the end of that animation starts PlayToday, whose
 * callback opens the claim through _isTodayIn. OnClaimBtnClicked then signs in, books the awards
 * and only afterwards flies their icons; the last one to land closes the popup. Two things are
 * borrowed from outside and must be handed back, the widget layout in _layout and the input block
 * in _isBlocked, and OnExit returns both on whichever path the popup closes.
 */
using System.Globalization;
using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Shop;

/// <summary>The week's seven sign-in days: today's cell arrives, and the claim signs in and flies the day's awards home.</summary>
public sealed class PopupDailyReward : PopupElement
{
    public const string TodayTitle = "k.ui_PopupDailyReward_ItemTitle_Today";
    public const string DayTitle = "k.ui_PopupDailyReward_ItemTitle";
    public const string ArrivalSound = "UI/event_daily_giftget";
    public const string ArrivalClip = "animation";
    public const string EffectsFolder = "Prefabs/UI/Effects_new/";
    public const string DoneLabel = "k.ui_PopupDailyReward_Done";
    public const string DoneTip = "k.ui_PopupDailyReward_DoneTip";
    public const string FinalTip = "k.ui_PopupDailyReward_FinalTip";

    private const int Days = 7;
    private const string CellFolder = "Prefabs/UI/Normal/{0}";
    private const string CatClip = "shy";
    private const string IdleClip = "common";
    private const float PairLiftSeconds = 0.6f;

    public List<Transform> posList = [];
    public float flyDuration = 1;
    public SceneObject bg = null!;
    public Rig catRig = null!;
    public UIAnimationHolder animHolder = null!;
    public ActionElement rigAct = null!;
    public ActionElement btnAct = null!;
    public ActionElement frameAct = null!;
    public LangText claimLabel = null!;
    public LangText tip = null!;
    public float delayAdd = 0.06f;
    public float delayBase = 0.1f;

    private readonly List<AttendanceItem> _cells = [];
    private WidgetData? _layout;
    /// <summary>
    /// Set by the claim and not reset here, so one opening of the popup gives at most one day.
    /// </summary>
    private bool _isClaiming;
    private bool _isBlocked;
    private bool _isTodayIn;

    public Action? onClose { get; set; }

    /// <summary>Where the awards wait to fly, above the popup that leaves meanwhile.</summary>
    private static Transform FloatRoot => UIManager.Instance.Group[UILayerNames.Top].Transform;

    public IReadOnlyList<AttendanceItem> Cells => _cells;

    /// <summary>
    /// Whether the claim answers: once today's cell has arrived. The popup may open under a player still tapping through
    /// what came before it, the story's closing words, and such a tap must not claim a day that was never seen.
    /// </summary>
    public bool TakesClaim => _isTodayIn && !_isClaiming && !popup.IsClosing;

    /// <summary>The cell that a claim now would fill, or none once the week is done for today.</summary>
    public static int TodayDay
    {
        get
        {
            if (!UserDataReader.sign_is_can_do)
                return 0;
            // With three days counted the next cell is 4; a new round starts again at 1, whatever
            // the count says.
            return UserDataWriter.sign_is_new_round ? 1 : UserDataReader.sign_curr_week_count + 1;
        }
    }

    public override void OnEnter()
    {
        popup.holder.Register(BasePopup.CustomPopupExitKey, PlayExit);
        _isTodayIn = false;
        _layout = WidgetData.Create().ExitAll().Push();
        var claimed = UserDataWriter.sign_is_new_round ? 0 : UserDataReader.sign_curr_week_count;
        var today = TodayDay;
        // Once today's gift is claimed, the cell it filled still reads "Today".
        var todaysCell = today == 0 ? claimed : today;
        // A shorter posList makes fewer cells, which is why later steps check a day against
        // _cells.Count before they index with it.
        foreach (var (index, parent) in posList.Take(Days).Index())
        {
            var day = index + 1;
            var template = day < Days ? "UiAttendanceItemCommon.prefab" : "UiAttendanceItemFinal.prefab";
            var cell = AssetsUtil.Get<AttendanceItem>(KString.Format(CellFolder, template), parent);
            // With three days claimed and today still open, cells 1 to 3 are marked and cell 4 is
            // today's. After the claim the count is 4 and today is 0, so cell 4 is both marked and
            // today's.
            cell.Init(day, isClaimed: claimed >= day, isToday: day == todaysCell);
            animHolder.AddAware(cell.aware);
            _cells.Add(cell);
        }

        // With today's gift claimed the button only closes the popup, so it must not offer another claim.
        if (today == 0)
        {
            claimLabel.LangKey = DoneLabel;
            tip.LangKey = DoneTip;
        }
        else if (today == Days)
        {
            tip.LangKey = FinalTip;
        }

        TutorialMgr.Instance.OnMsg(TutoMsgType.DailyRewardPreEnter);
    }

    public override void OnEntered()
    {
        animHolder.RemoveAllListeners();
        // Attached before the animation is fired, so that its end cannot be missed.
        animHolder.AllEventCompleteListener += PlayToday;
        animHolder.Fire(UIAnimationType.Enter, delayAdd, delayBase);
        btnAct.Play(ActionElement.KeyEnter);
        rigAct.Play(ActionElement.KeyEnter);
        catRig.Play(CatClip);
        catRig.Player.Queue(IdleClip, loop: true);
    }

    public override void OnExit()
    {
        _layout?.Pop();
        // Lifts a block that a claim still holds, and does nothing when there is none.
        Block(false);
    }

    public override void OnExited()
    {
        TutorialMgr.Instance.OnMsg(TutoMsgType.DailyRewardExited);
        onClose?.Invoke();
    }

    public void OnClaimBtnClicked()
    {
        if (!TakesClaim)
            return;

        // The day was claimed before, so the button only closes the popup.
        if (!UserDataReader.sign_is_can_do)
        {
            popup.Close();
            return;
        }

        _isClaiming = true;
        btnAct.SceneObject.SetActive(false);
        bg.SetActive(false);
        Block(true);
        UserDataService.TryDailySignIn();
        // Read after the sign-in, because the count now names the cell to give: 4 means _cells[3].
        // A count outside 1 to 7, or beyond the cells that were made, closes the popup with
        // nothing given.
        var day = UserDataReader.sign_curr_week_count;
        if (day is < 1 or > Days || day > _cells.Count)
        {
            KLog.E("[PopupDailyReward] Attendance result not valid");
            popup.Close();
            return;
        }

        var cell = _cells[day - 1];
        // The awards are booked before any icon moves, from the same list that the cell was drawn
        // from. The flight is display only, so cutting it short costs the player nothing.
        Give(cell.PackageItems, day);
        if (cell is AttendanceItemFinal final)
            FlyFinal(final);
        else
            FlyCommon((AttendanceItemCommon)cell);
    }

    private static void Give(IReadOnlyList<PackageItem> items, int day)
    {
        var awards = items.Select(item => AwardConf.CreateItem(item.id, item.cnt)).ToList();
        foreach (var award in awards)
            BiMgr.Report(new ItemFlowInfo(award.ItemId, award.Num, MainReason.DailyReward, day.ToString(CultureInfo.InvariantCulture)));
        UserDataService.AddAward(awards);
    }

    private void FlyCommon(AttendanceItemCommon cell)
    {
        var icon = cell.icon;
        // A day without awards has its icon switched off by the cell's Init, so there is nothing
        // to fly.
        if (!icon.SceneObject.IsActive || icon.AwardConf is null)
        {
            popup.Close();
            return;
        }

        // The icon has to leave its cell before ShowAwardWidgets plays the cells out, or it would
        // go with them.
        icon.Transform.SetParent(FloatRoot, keepWorldPlacement: true);
        ShowAwardWidgets();
        icon.SceneObject.RunAction(UiAwardItem.RiseBeforeFlight(icon.Transform.Box.AnchoredPosition, () => icon.FlyToUi(popup.Close)));
    }

    private void FlyFinal(AttendanceItemFinal cell)
    {
        // Copied from the cell's live list, which is filled only when the box has opened on a day
        // with awards.
        var items = cell.Items.ToList();
        if (items.Count == 0)
        {
            popup.Close();
            return;
        }

        foreach (var item in items)
            item.Transform.SetParent(FloatRoot, keepWorldPlacement: true);
        ShowAwardWidgets();
        // Shared by the landing callbacks: with three items it counts 3, 2, 1, 0, and only the
        // last landing closes the popup.
        var flying = items.Count;
        SceneObject.RunAfter(PairLiftSeconds, () => items.ForEach(item => item.FlyToUi(() =>
        {
            if (--flying == 0)
                popup.Close();
        })));
    }

    /// <summary>The cells leave while the awards fly, and the counters that take them come in.</summary>
    private void ShowAwardWidgets()
    {
        // No callback here, because the end of the flight closes the popup, not the end of the
        // cells' exit.
        PlayExit(null);
        // The old layout is popped before the new one is pushed, so _layout holds a single layout
        // for OnExit to pop.
        _layout?.Pop();
        _layout = WidgetData.Create().ExitAll().Enter(WidgetData.Award_Widgets).Interactable(false).Push();
    }

    private void PlayToday()
    {
        animHolder.RemoveAllListeners();
        var today = TodayDay;
        // With nothing to arrive, as when today is already claimed and TodayDay is 0, the button
        // must still be enabled, or it could not close the popup.
        if (_isClaiming || today is < 1 or > Days || today > _cells.Count)
        {
            _isTodayIn = true;
            return;
        }

        // Input stays blocked until the cell calls back: a common cell at the end of its arrival,
        // the final one once its awards have come in.
        Block(true);
        _cells[today - 1].PlayTodayAnim(() =>
        {
            Block(false);
            _isTodayIn = true;
        });
    }

    private void PlayExit(Action? completed)
    {
        // Drops PlayToday if it is still attached, so that the end of the exit does not start
        // today's arrival.
        animHolder.RemoveAllListeners();
        if (completed is not null)
            animHolder.AllEventCompleteListener += completed;
        animHolder.Fire(UIAnimationType.Exit);
        btnAct.Play(ActionElement.KeyExit);
        rigAct.Play(ActionElement.KeyExit);
        frameAct.PlayIfNot(ActionElement.KeyExit);
    }

    private void Block(bool isBlocked)
    {
        // Passes on changes only, so each block is matched by one release and callers need not
        // know the current state.
        if (_isBlocked == isBlocked)
            return;

        _isBlocked = isBlocked;
        UIManager.Instance.Block(isBlocked);
    }
}
