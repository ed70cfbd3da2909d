namespace Kestal.Shop;

/// <summary>An award that pops in, and flies to the head-up widget that counts it.</summary>
public sealed class DailyAwardItem : UiAwardItem
{
    private const string FlightCurve = "award_star";
    private const float FlightSeconds = 0.6f;
    private const float FlightShrink = -0.3f;

    /// <summary>How much a counter swells as an award lands on it, and how long that takes there and back.</summary>
    private const float LandingSwell = 1.18f;
    private const float SwellSeconds = 0.08f;
    private const float SettleSeconds = 0.16f;

    public override void OnAwareEvent(int type, float delay, Action completed)
    {
        if (type == (int)UIAnimationType.Pop)
        {
            Prepare(ActionElement.KeyPop);
            Play(ActionElement.KeyPop, delay, completed);
        }

        base.OnAwareEvent(type, delay, completed);
    }

    public override void SetItemAward(int itemId, int count) => SetItemAward(AwardConf.CreateItem(itemId, count));

    public override void SetItemAward(AwardConf award)
    {
        if (DataManager.Instance.dataItems.Get(award.ItemId) is null)
        {
            KLog.E("Cannot Find Item Data by {0}", award.ItemId);
            return;
        }

        base.SetItemAward(award);
        base.SetItemAward(award.ItemId, award.Num);
    }

    /// <summary>
    /// Ends with the item destroyed. One that has nowhere to fly arrives at once. The counter that it lands on swells, and
    /// coins count up on it.
    /// </summary>
    public void FlyToUi(Action? arrived)
    {
        if (AwardConf is not { } award || Widgets.Instance.GetWidgetByAwardType(award.ItemId) is not { } widget)
        {
            arrived?.Invoke();
            SceneObject.Destroy();
            return;
        }

        // The tail of coins takes the place of the icon.
        var isCoins = award.ItemId == ZentiItems.Coin;
        icon.SceneObject.SetActive(!isCoins);
        FadeDesc();
        SoundManager.Instance.PlayEffect("UI/ui_bonus_get");
        var tail = MatchEffects.Named(isCoins ? "coin_tail" : "award_tail");
        SceneObject.RunEffect(tail.Parent(UIManager.Instance.Group[UILayerNames.Top].Transform).DestroyWithOwner());
        var flight = new FlyInfo(FlightCurve, widget.FlyToPos, FlightSeconds)
        {
            ScaleDelta = new Vector3(FlightShrink),
            IsWorldPosition = true,
            DestroyOnEnd = true,
        };
        FlyToPos(flight, () =>
        {
            Land(widget, award);
            arrived?.Invoke();
        });
    }

    private static void Land(BaseWidget widget, AwardConf award)
    {
        if (award.ItemId == ZentiItems.Coin)
            CashWidget.Land(award.Num);
        widget.mainTransform.Transform.SceneObject.RunAction(new QXSequence(
            new QXScaleTo(SwellSeconds, new Vector3(LandingSwell, LandingSwell, 1)), new QXScaleTo(SettleSeconds, Vector3.One)));
    }
}
