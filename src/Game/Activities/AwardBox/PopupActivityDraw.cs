/*
 * Shows how far the award box has come and leads the player through claiming each full step.
 * OnEnter calls Dispatch, which chooses by the activity's state between the plain view, the award
 * show, the completion and closing. The award show, _ShowAward, ends by arming _clickMask; the
 * next tap runs _OnUserClaimed, and when the items have left, AfterClaim goes on to another box
 * due, the completion screen or the close. The UI is blocked from before the award show until the
 * tap is armed. Init must run before OnEnter, because everything reads _act.
 */
using Kestal.Shop;

namespace Kestal.Activities;

/// <summary>
/// The award box's drawing popup: the painting that each step colours in, the bucket of draws of the shown step, and the box of
/// awards that a full step opens, which a tap claims.
/// </summary>
public sealed class PopupActivityDraw : ActivityPopup
{
    public const string Key = "act_draw";
    public const string PaintingPrefix = "huodong_hua_";
    public const string BucketTemplate = "RigBucket_{0}.prefab";
    public const string AwardClip = "award";
    public const string TimeoutClip = "timeout";
    public const string ImgChangeEffect = "event_lukedraw_imgchange";
    public const string ImgChangeSound = "UI/event_lukedraw_imgchange";
    public const string GiftShowSound = "UI/event_lukedraw_gift_show";
    public const string PendingCount = "{0}/{1}";
    public const string RunningCount = "<color=#c9456b>{0}</color>/{1}";

    private const float BucketPause = 0.2f;
    private const float PaintingPause = 1;
    private const float CompletePause = 1;
    private const float ImgChangeSeconds = 1.5f;
    private const int FewAwards = 3;
    private const float FewAwardsSpacing = 30;
    private const string AwardItem = "DailyAwardItem";

    /// <summary>Play, shown while the box runs: the next won level brings the next dab of paint.</summary>
    public SceneObject play = null!;

    public Image patting = null!;
    public Image newPatting = null!;
    public Text lbTimer = null!;
    public Text lbCount = null!;
    public Transform bucketRoot = null!;
    public Transform awardRoot = null!;
    public RowLayout awardLayout = null!;
    public UIAnimationHolder awardHolder = null!;
    public ActionElementGroup aeGroup = null!;
    public ActionElement aeClose = null!;
    public ActionElement newPattingAct = null!;
    public ActionElement failedAct = null!;

    /// <summary>The timer's dark backing, shown once the box has expired.</summary>
    public SceneObject timerRinging = null!;

    /// <summary>Covers the popup while a box waits, so that a tap anywhere on it claims the box as a tap on the mask does.</summary>
    public SceneObject claimTap = null!;

    /// <summary>Where the "continue" prompt lies, raised so that its strip stays inside the frame.</summary>
    public Transform continueAt = null!;
    public float awardDelayAdd = 0.1f;
    public float awardDelayBase = 0.1f;

    private readonly List<DailyAwardItem> _awardItems = [];
    private AwardBoxActivity _act = null!;
    private UIContinue? _continue;
    /// <summary>
    /// Set only while a shown box waits for its tap, and good for one tap: OnMaskClicked clears it
    /// before calling it.
    /// </summary>
    private Action? _clickMask;
    private RigBucket? _bucket;
    private bool _isTicking;

    public AwardBoxActivity Act => _act;

    /// <summary>Whether a tap on the mask now claims the box shown.</summary>
    public bool TakesClaim => _clickMask is not null;

    public RigBucket? Bucket => _bucket;

    public override void Init(Activity activity, Resolver? resolver)
    {
        KeepResolver(resolver);
        _act = (AwardBoxActivity)activity;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Dispatch();
    }

    public override void OnExit()
    {
        StopTicking();
        _act.CheckState();
        // Closing the popup also finishes an activity that was only waiting for completion.
        if (_act.State == ActivityState.WaitComplete && !_act.IsClose)
            _act.Complete();
        _act.PutOff();
        // The popup may close in the middle of the award show, before the step that lifts the
        // block; without this the block would stay on.
        UIManager.Instance.Block(false);
        base.OnExit();
    }

    public void OnPlayBtnClick()
    {
        // Checked again at the click, because the box can expire after Dispatch has shown the
        // button.
        if (_act.State == ActivityState.Open && !_act.IsExpired)
            PlayNextLevel();
    }

    public void OnMaskClicked()
    {
        // Taken and cleared before the call, so that a second tap cannot claim again. When no box
        // waits, the action is null and the tap does nothing.
        var action = _clickMask;
        _clickMask = null;
        claimTap.SetActive(false);
        action?.Invoke();
    }

    protected override void OnCreate()
    {
        ActionHolder.Register(BasePopup.CustomPopupExitKey, done => aeGroup.PlayIfNot(ActionElement.KeyExit, done));
        popup.onMaskClicked = OnMaskClicked;
    }

    protected override void OnLateFrame(float deltaTime)
    {
        if (_isTicking)
            lbTimer.Content = _act.TimeRange.TimeRemainingString;
    }

    protected override void OnDisable() => StopTicking();

    private void Dispatch()
    {
        switch (_act.State)
        {
            case ActivityState.WaitOpen:
                RefreshView();
                aeGroup.PlayIfNot(ActionElement.KeyEnter);
                _act.OnUserOpened();
                break;
            case ActivityState.Open:
                RefreshView();
                aeGroup.PlayIfNot(ActionElement.KeyEnter);
                break;
            case ActivityState.WaitComplete:
                RefreshView();
                _OnWaitComplete();
                break;
            case ActivityState.Complete:
                popup.Close();
                break;
            case ActivityState.WaitAward:
                // Blocked before the enter clip, so that no tap comes in until _ShowAward has the
                // box ready to claim.
                UIManager.Instance.Block(true);
                RefreshView();
                aeGroup.PlayIfNot(ActionElement.KeyEnter, _ShowAward);
                break;
            default:
                KLog.E("[PopupActivityDraw] Activity state not valid, cannot show ui page,state:{0}", _act.State);
                popup.Close();
                break;
        }

        // Read after the switch, so that a state changed by OnUserOpened or a completion counts.
        play.SetActive(_act.State == ActivityState.Open && !_act.IsExpired);
    }

    private void RefreshView()
    {
        int step, fill;
        // A box still due is shown as a full step, even if later draws have gone beyond it. With
        // steps full at 3, 8 and 15 draws and 8 draws made, the view shows step 0 as 3/3, after
        // one claim step 1 as 5/5, and after two claims step 2 as 0/7.
        if (_act.HasPendingAward)
        {
            (step, fill) = (_act.Data.awardStatus, _act.CalcStepTarget(_act.Data.awardStatus));
            lbCount.Content = KString.Format(PendingCount, fill, fill);
        }
        else
        {
            (step, fill) = (_act.CurrStep, _act.CurrStepBadge);
            lbCount.Content = KString.Format(RunningCount, fill, _act.CurrStepTarget);
        }

        _bucket?.SceneObject.Destroy();
        // Steps count from 0 and the bucket templates from 1, so step 0 loads RigBucket_1.prefab.
        // A step outside the range gets no new bucket.
        if (step is >= 0 and < AwardBoxActivity.StepCount)
        {
            _bucket = AssetsUtil.GetUiNormal<RigBucket>(KString.Format(BucketTemplate, step + 1), bucketRoot);
            _bucket.Init();
            _bucket.SetState(fill);
        }

        // The painting's index is the number of boxes claimed, from 0 for none to 3 for all.
        patting.Sprite = Painting(_act.Data.awardStatus);
        if (_act.IsExpired)
        {
            // After expiry the text is written once here instead of in each late frame.
            StopTicking();
            lbTimer.Content = _act.TimeRange.TimeRemainingString;
            lbTimer.Color = UIActTimer.RingingColor;
            timerRinging.SetActive(true);
            failedAct.InitPlay(TimeoutClip);
        }
        else
        {
            _isTicking = true;
            lbTimer.Content = _act.TimeRange.TimeRemainingString;
        }
    }

    private static Sprite? Painting(int index) =>
        SpritePackManager.Instance.GetFrom(Atlas.Act_DrawWithLuke, KString.Format("{0}{1}", PaintingPrefix, index));

    private void StopTicking() => _isTicking = false;

    private void _ShowAward()
    {
        aeClose.Play(ActionElement.KeyExit);
        // Read once, so that the later steps of the sequence keep to this box.
        var step = _act.Data.awardStatus;
        var awards = _act.GetPendingAward(step);
        SceneObject.RunFXAction(new SequenceAction(
            new FXDelay(BucketPause),
            new Callback(() => EffectManager.Instance.RunEffect(new EffectConfig(Prefix.UI_Effect_New, ImgChangeEffect)
                .Parent(patting.Transform.Parent).DontFollow(patting.Transform.Position).Duration(ImgChangeSeconds))),
            new WaitAction(done =>
            {
                // Without a living bucket there is no clip to report its end, so done is called
                // directly; otherwise the sequence would wait forever.
                if (_bucket.IfAlive() is { } bucket)
                    bucket.PlayDead(done);
                else
                    done();
            }),
            new FXDelay(BucketPause),
            new WaitAction(done =>
            {
                SoundManager.Instance.PlayEffect(ImgChangeSound);
                newPattingAct.Init(ActionElement.KeyEnter);
                // Brings in the painting that the coming claim will earn, over the current one.
                // With one box claimed, step is 1 and painting 2 appears, the same one that
                // RefreshView picks after the claim.
                newPatting.Sprite = Painting(step + 1);
                newPattingAct.Play(ActionElement.KeyEnter, done);
            }),
            new FXDelay(PaintingPause),
            new WaitAction(done => aeGroup.Play(AwardClip, done)),
            new WaitAction(done => ShowAwardItems(awards, done)),
            new Callback(() =>
            {
                // The block is lifted in the same step that arms the tap, so the first tap let
                // through already finds the claim.
                UIManager.Instance.Block(false);
                _continue ??= UIManager.Spawn<UIContinue>("Elements/UIContinue");
                _continue?.Show(continueAt);
                _clickMask = _OnUserClaimed;
                claimTap.SetActive(true);
            })));
    }

    private void ShowAwardItems(List<PackageItem> awards, Action done)
    {
        if (awards.Count <= FewAwards)
            awardLayout.Spacing = FewAwardsSpacing;
        // The items of the box shown before go first, and the holder forgets them, so that it
        // animates only the new ones.
        foreach (var item in _awardItems)
            item.SceneObject.Destroy();
        _awardItems.Clear();
        awardHolder.ClearAware();
        foreach (var award in awards)
        {
            var item = AssetsUtil.GetUiElement<DailyAwardItem>(AwardItem, awardRoot);
            item.Init();
            item.SetItemAward(award.id, award.cnt);
            awardHolder.AddAware(item.aware);
            _awardItems.Add(item);
        }

        // The same holder plays the entrance and the exit, so the listener of the last run is
        // dropped before the next is added; otherwise an old callback would run again.
        awardHolder.RemoveAllListeners();
        awardHolder.AllEventCompleteListener += done;
        awardHolder.Fire(UIAnimationType.Enter, awardDelayAdd, awardDelayBase);
        SoundManager.Instance.PlayEffect(GiftShowSound);
    }

    private void _OnUserClaimed()
    {
        _continue?.Hide();
        _continue = null;
        // Read before OnGetAward, which raises awardStatus. Claiming the first box moves it from 0
        // to 1, and the awards to give are still those of step 0.
        var step = _act.Data.awardStatus;
        _act.OnGetAward();

        // A box already claimed from another copy of this popup gives nothing a second time.
        if (_act.Data.awardStatus > step)
            ActivityAwards.Give(ActivityType.DRAW_WITH_LUKE, _act.GetPendingAward(step));

        // The home page icon and the cash display show cached numbers, which are filled again now
        // that the claim has changed them.
        ActBoxIcon.dataOwner.Refill();
        CashWidget.dataOwner.Refill();
        awardHolder.RemoveAllListeners();
        // The next step waits until the claimed items have played their exit.
        awardHolder.AllEventCompleteListener += AfterClaim;
        awardHolder.Fire(UIAnimationType.Exit, awardDelayAdd, awardDelayBase);
    }

    /// <summary>
    /// Shows the next box due, or the completion screen, or closes. A popup closed while the claimed awards left goes: any clip
    /// played on its parts now would stop their exit, so that the popup never ended and stayed on screen off the popup stack.
    /// </summary>
    private void AfterClaim()
    {
        awardHolder.RemoveAllListeners();
        if (popup.IsClosing)
            return;

        if (_act.IsAllAwardReceived)
        {
            _OnWaitComplete();
            return;
        }

        // Several steps can be full at once, so the show repeats for each box due. The popup is
        // already in view, so only the close button's enter clip plays, which _ShowAward then
        // reverses.
        if (_act.State == ActivityState.WaitAward && _act.HasPendingAward)
        {
            UIManager.Instance.Block(true);
            RefreshView();
            aeClose.Play(ActionElement.KeyEnter);
            _ShowAward();
            return;
        }

        // A box that has no more awards due and waits only for completion is completed before the
        // popup closes.
        if (_act.State == ActivityState.WaitComplete)
            _act.Complete();
        popup.Close();
    }

    private void _OnWaitComplete()
    {
        // An award still due comes before any ending. With all boxes claimed the completion screen
        // follows the popup's exit clip; otherwise the activity ended unfinished and is completed
        // once the popup has entered.
        if (_act.HasPendingAward)
        {
            UIManager.Instance.Block(true);
            aeGroup.PlayIfNot(ActionElement.KeyEnter, _ShowAward);
        }
        else if (_act.IsAllAwardReceived)
        {
            aeGroup.Play(ActionElement.KeyExit, ShowComplete);
        }
        else
        {
            aeGroup.PlayIfNot(ActionElement.KeyEnter, _act.Complete);
        }
    }

    private void ShowComplete()
    {
        var complete = AssetsUtil.GetUiNormal<UIActivityComplete>(UIActivityComplete.Template, Transform);
        complete.Init((int)ActivityType.DRAW_WITH_LUKE);
        // When the completion screen starts to leave, the popup waits CompletePause, completes the
        // activity if that is still open, and dispatches again; the Complete state then closes the
        // popup.
        complete.BeginExitCB = () => SceneObject.RunAfter(CompletePause, () =>
        {
            if (_act.State == ActivityState.WaitComplete)
                _act.Complete();
            Dispatch();
        });
        complete.Show();
    }
}
