namespace Kestal.Activities;

/// <summary>The discounts' icon in the home page's right column: two packs with their countdown.</summary>
public sealed class ActDiscountsIcon : TimedActivityIcon
{
    public DiscountsActivity? Discounts => Activity as DiscountsActivity;

    protected override bool IsOpen => Discounts?.State == ActivityState.Open;

    public void OnClick()
    {
        if (Discounts is not { } discounts || !TakesClick(PopupActivityDiscounts.Key))
            return;

        discounts.Show(resolver: null);
        ReportClick();
    }
}
