/*
 * Keeps the countdown and red dot in step with the hand party. Init takes the activity and draws
 * both at once; after that OnLateFrame adds up frame time and calls RefreshTime about once a
 * second, which also updates the dot.
 */
namespace Kestal.Activities;

/// <summary>The hand party's icon in the home page's left column: its countdown, and a red dot while a recipe can be filled.</summary>
public sealed class ActHandPartyIcon : ActivityIcon
{
    private const float RefreshSeconds = 1;

    public Image bg = null!;
    public Image icon = null!;
    public Image red = null!;
    public Text lbTimer = null!;

    private HandPartyActivity? _act;
    private float _elapsed;

    public override Activity? Activity => _act;

    public override void Init(Activity activity)
    {
        // An activity of another kind becomes null, which leaves the label empty, the dot hidden
        // and clicks without effect.
        _act = activity as HandPartyActivity;
        RefreshTime();
    }

    public void RefreshTime()
    {
        lbTimer.Content = _act?.TimeRange.TimeRemainingString ?? "";
        Refresh();
    }

    public void Refresh() => red.SceneObject.SetActive(_act?.IsAnyRequestCanFille == true);

    public void OnIconClicked()
    {
        if (_act is null || !TakesClick(WidgetType.W_Left, PopUpHandPartyAct.Key))
            return;

        _act.OpenActivityPage(resolver: null);
        ReportClick();
    }

    protected override void OnLateFrame(float deltaTime)
    {
        _elapsed += deltaTime;
        if (_elapsed <= RefreshSeconds)
            return;

        // Subtracting keeps the remainder: at 1.25 seconds, 0.25 counts towards the next refresh,
        // so the rhythm does not drift.
        _elapsed -= RefreshSeconds;
        RefreshTime();
    }
}
