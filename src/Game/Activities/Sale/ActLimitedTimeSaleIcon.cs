namespace Kestal.Activities;

/// <summary>The sale's icon in the home page's right column: the pack with its countdown. A tap opens the sale at once.</summary>
public sealed class ActLimitedTimeSaleIcon : TimedActivityIcon
{
    public LimitedTimeSaleActivity? Sale => Activity as LimitedTimeSaleActivity;

    protected override bool IsOpen => Sale?.State == ActivityState.Open;

    public void OnClick()
    {
        if (Sale is not { } sale || !TakesClick(PopupActivityLimitedTimeSale.Key))
            return;

        UIManager.Instance.Block(true);
        sale.Show(resolver: null);
        ReportClick();
    }
}
