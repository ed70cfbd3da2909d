namespace Kestal.Activities;

/// <summary>The gifts' icon in the home page's right column: Ovela's gift with its countdown. A tap opens the gifts' popup.</summary>
public sealed class ActOvelaIcon : TimedActivityIcon
{
    public OvelaGiftsActivity? Gifts => Activity as OvelaGiftsActivity;

    protected override bool IsOpen => Gifts?.MUserData.State is ActivityState.WaitOpen or ActivityState.Open;

    public void OnBtnClicked()
    {
        if (Gifts is not { } gifts || !TakesClick(PopupOvelaGifts.Key))
            return;

        gifts.Show(resolver: null);
        ReportClick();
    }

    /// <summary>The gifts have nothing to count into the icon after a win, so the home queue goes on at once.</summary>
    public void CheckCollect(Action completed) => completed();
}
