using System.Collections;
using Kestal.Analytics;
using Kestal.Tutorial;

namespace Kestal.Screens;

/// <summary>
/// The page over the home street. On each arrival it plays the pending events, then brings in the widgets.
/// A drag to the left opens the recall page.
/// </summary>
public sealed class MainPage : BaseUI, IDragTarget
{
    /// <summary>Measured over the whole drag: the single steps of a mouse are far smaller.</summary>
    private const float TurnDrag = -40;

    public BasePage page = null!;
    public Transform rootTurnTip = null!;

    private bool _isTrunTipShowed;
    private BaseZentiEffect? _turnTip;

    public MainPageEnterType EnterType => (page.param as MainPageRouteParam)?.enterType ?? MainPageEnterType.None;

    public override void OnEnter()
    {
        UserEvtResolver.Instance.TutorTriggerEventProvider.enterHomeType = EnterType;
        TutorialMgr.Instance.OnMsg(TutoMsgType.MainPageToEnter);
    }

    public override void OnEntered() => TryShowTurnTip();

    public void DoShowTurnTipForTutorial() => TryShowTurnTip();

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isTrunTipShowed || pointer.Position.X - pointer.PressPosition.X > TurnDrag || !BookManager.Instance.IsIdle)
            return;

        _isTrunTipShowed = false;
        Pages.Instance.Go(Pages.Recall);
        BiMgr.Report(new ClickFlowInfo(ClickAction.Memory));
    }

    protected override void OnCreate() => ActionHolder.Register(EnterKey, PlayPendingEvents);

    /// <summary>
    /// An event that ends the chain has taken the player elsewhere, and leaves the page entering until the player is left on
    /// it again, with no popup over it: backing out of a level's start or settling a save conflict.
    /// </summary>
    private void PlayPendingEvents(Action entered)
    {
        DynamicDataManager.Fetch(isForce: true);
        UserEvtResolver.Instance.Resolve(isBreak =>
        {
            // The events may end after the page has gone with its scene, as when one of them took the player to a level.
            if (!IsAlive)
                return;

            if (isBreak)
                StartRoutine(FinishOnceLeftHere(entered));
            else
                FinishEntry(entered);
        });
    }

    private static bool IsLeftHere => GameSceneManager.Instance.curSceneType == SceneType.Home && Pages.Instance.IsIn(Pages.Main);

    private static void FinishEntry(Action entered)
    {
        Widgets.Instance.SetDefault();
        FaceBookmanager.Instance.IsShowIcon();
        entered();
    }

    private IEnumerator FinishOnceLeftHere(Action entered)
    {
        yield return Wait.Until(() => !IsLeftHere || !Popups.Instance.HasPopup);
        if (IsLeftHere)
            FinishEntry(entered);
    }

    private void TryShowTurnTip()
    {
        if (_isTrunTipShowed)
            return;

        _turnTip ??= AssetsUtil.Get<BaseZentiEffect>("Prefabs/UI/Effects_new/turntip.prefab", rootTurnTip);
        _turnTip.Play();
        _isTrunTipShowed = true;
        TutorialMgr.Instance.OnMsg(TutoMsgType.MainPageTurnTipShowed);
    }
}
