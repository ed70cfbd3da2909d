namespace Kestal.Activities;

/// <summary>The rose's icon in the home page's left column: a rose with its countdown, and a red dot while a watering waits.</summary>
public sealed class ActMaidAndRoseIcon : TimedActivityIcon
{
    public SceneObject red = null!;

    public MaidAndRoseActivity? Rose => Activity as MaidAndRoseActivity;

    protected override bool IsOpen => Rose is not null;

    public void Refresh() => red.SetActive(Rose?.data.canUseCount > 0);

    public override void OnEnter() => Refresh();

    public void OnIconClicked()
    {
        if (Rose is not { } rose || !TakesClick(WidgetType.W_Left, PopupActivityMaidAndRose.Key))
            return;

        PopupUtils.Open<PopupActivityMaidAndRose>(MaidAndRoseActivity.PopupName, popup => popup.Init(rose, resolver: null, Refresh));
        ReportClick();
    }
}
