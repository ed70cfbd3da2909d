/*
 * Binds the activity's packs to the panels and keeps the panels and timer up to date. Init must
 * come first, since OnEnter, OnEntered and OnExit all use the activity that it stores. Refresh
 * runs on entering and again once prices are fetched, so the panels can show before prices are
 * known. Entering and leaving also move the activity on: WaitOpen is opened, WaitComplete is
 * completed.
 */
namespace Kestal.Activities;

/// <summary>The discounts' popup: the two packs side by side, each in its own panel, and the time left.</summary>
public sealed class PopupActivityDiscounts : ActivityPopup
{
    public const string Key = "act_discounts";

    public UIActTimer timer = null!;
    public ActionElementGroup mainGroup = null!;
    public UIAnimationHolder animHolder = null!;
    public ActionElement ClockAct = null!;
    public List<PopupActDiscountsCountain> PropContainList = [];

    private DiscountsActivity _discounts = null!;

    public DiscountsActivity Discounts => _discounts;

    public override void Init(Activity activity, Resolver? resolver)
    {
        KeepResolver(resolver);
        _discounts = (DiscountsActivity)activity;
        // Pairs by position, so the first pack goes to the first panel; Zip stops at the shorter
        // list.
        foreach (var (pack, panel) in _discounts.MConfig.PropList.Zip(PropContainList))
        {
            panel.popup = this;
            panel.Init(pack, _discounts);
        }
        ActivityPrice.FetchThen(() =>
        {
            // The fetch may finish after the popup has been closed.
            if (IsAlive)
                Refresh();
        });
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // Done before Refresh, so that the panels and timer are drawn from the opened activity.
        if (_discounts.State == ActivityState.WaitOpen)
            _discounts.OnUserOpened();
        Refresh();
        mainGroup.Init(ActionElement.KeyEnter);
        mainGroup.Play(ActionElement.KeyEnter, () => UIManager.Instance.Block(false));
        animHolder.Fire(UIAnimationType.Enter);
    }

    public override void OnEntered()
    {
        if (_discounts.IsExpired)
            ClockAct.Play(PopupActivityLimitedTimeSale.TimeoutClip);
    }

    public override void OnExit()
    {
        if (_discounts.State == ActivityState.WaitComplete && !_discounts.IsClose)
            _discounts.Complete();
        base.OnExit();
    }

    public void Refresh()
    {
        foreach (var panel in PropContainList)
            panel.RefreshUI();
        timer.Init(_discounts);
        timer.Show();
    }

    protected override void OnCreate() => ActionHolder.Register(BasePopup.CustomPopupExitKey, done => mainGroup.Play(ActionElement.KeyExit, done));
}
