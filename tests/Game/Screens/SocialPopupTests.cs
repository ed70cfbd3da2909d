/*
 * Opens the social popup over the default widgets, taps Go to make the visit, and checks that the
 * award is then ready to claim with its counter beside it.
 */
using Kestal.Screens;
using Kestal.Sdk;
using Kestal.Tests.UI;

namespace Kestal.Tests.Screens;

public sealed class SocialPopupTests : InterfaceStage
{
    private const string Popup = "PopupFacebook(Clone)";

    [Fact]
    public void BackFromTheVisitTheAwardWaitsAloneBesideItsCounterAndATapOnItClaimsIt()
    {
        SDKManager.Instance.Init();
        Widgets.Instance.SetDefault();
        PopupUtils.Load<PopupFaceBook>("PopupFacebook", social => social.Init())!.Show();
        Settle();
        var social = World.Current.Find(Popup)!.GetComponent<PopupFaceBook>()!;

        Pointer.Click($"{Popup}/Go");
        Settle();
        Assert.True(World.Current.Find($"{Popup}/Continue")!.IsActiveInScene);
        // Of the award widgets, all but the cash counter must be leaving or gone.
        var shown = WidgetData.Award_Widgets.Where(type => Widgets.Instance.Get<BaseWidget>(type)!.Status != WidgetStatus.Exit);
        Assert.Equal([WidgetType.W_Cash], shown);

        // Clicked by screen position rather than by name, so anything covering the award would
        // take the tap instead.
        Pointer.Click(social.item.Transform.Box.ScreenRect().Center);
        Assert.True(social.AniRunning);
    }
}
