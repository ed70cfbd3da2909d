using Kestal.Shop;
using Kestal.Tests.UI;

namespace Kestal.Tests.Shop;

public sealed class EnergyPopupTests : InterfaceStage
{
    /// <summary>
    /// With no cake the refill button is the last row; with some or all of them the tip is, and the popup ends as far under
    /// it as under the button, its top and the tip where they were.
    /// </summary>
    [Fact]
    public void ThePopupEndsAsFarUnderItsLastRowInEveryState()
    {
        var empty = Fit(cakes: 0, last: "Buy");
        foreach (var cakes in new[] { 3, CommonConfig.energyMax })
        {
            var some = Fit(cakes, last: "Tip");
            Assert.Equal(empty.Top, some.Top, 0.5f);
            Assert.Equal(empty.Tip, some.Tip, 0.5f);
            Assert.Equal(empty.Band, some.Band, 0.5f);
        }
    }

    /// <summary>The popup's top, the tip's top and the band between the popup's foot and the foot of its last row.</summary>
    private static (float Top, float Tip, float Band) Fit(int cakes, string last)
    {
        UserDataReader.Info.packageInfo.cake = cakes;
        UserDataReader.Info.energyInfo.lastRecoverUTCTime = UserDataReader.Now;
        var popup = PopupUtils.Energy()!;
        Settle();
        var frame = popup.Transform.Box.ScreenRect();
        var row = popup.SceneObject.Find($"Footer/{last}")!;
        Assert.True(row.IsActiveInScene, $"{last} shows with {cakes} cakes");
        var band = row.Transform.Box.ScreenRect().Y - frame.Y;
        var tip = popup.SceneObject.Find("Footer/Tip")!.Transform.Box.ScreenRect().YMax;
        popup.Close();
        Settle();
        return (frame.YMax, tip, band);
    }
}
