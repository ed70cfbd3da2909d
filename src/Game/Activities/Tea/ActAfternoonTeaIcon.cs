namespace Kestal.Activities;

/// <summary>The tea's icon in the home page's left column: a teacup with its countdown. A tap opens the tea's popup.</summary>
public sealed class ActAfternoonTeaIcon : TimedActivityIcon
{
    public SceneObject red = null!;

    public AfternoonTeaActivity? Tea => Activity as AfternoonTeaActivity;

    protected override bool IsOpen => Tea is not null;

    /// <summary>The tea never shows its red dot.</summary>
    public void Refresh() => red.SetActive(false);

    public override void OnEnter() => Refresh();

    public void OnIconClicked()
    {
        if (Tea is not { } tea || !TakesClick(WidgetType.W_Left, PopupActivityAfternoonTea.Key))
            return;

        PopupUtils.ActivityPopup<PopupActivityAfternoonTea>(AfternoonTeaActivity.PopupName, tea, resolver: null);
        ReportClick();
    }
}
