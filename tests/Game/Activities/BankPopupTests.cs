using Kestal.Activities;
using Kestal.Shop;

namespace Kestal.Tests.Activities;

public sealed class BankPopupTests : ActivityStage
{
    private const string Popup = "PopupActivityBank(Clone)";

    [Fact]
    public void WithoutNetworkTheBuyButtonSaysTheShopIsUnavailableAndStaysLiveForTheNextTry()
    {
        var online = TestGame.Host.Device;
        Serve((13, "SAVING_BOX", BankDetail()));
        SDKManager.Instance.Init();
        var store = ZentiPurchaseManager.Instance;
        store.GetAllSDKPruductInfo();
        TestGame.RunUntil(() => store.HasProducts);
        Bank.MUserData.CoinGot = 420;
        Bank.Show(resolver: null);
        Settle();
        var bank = Bank;
        var popup = World.Current.Find(Popup)!.GetComponent<PopupActivityBank>()!;
        Assert.Equal(("$2.99", true), (popup.buyBtnLabel.Content, popup.buyBtn.Interactable));

        try
        {
            TestGame.Host.Device = online with { IsNetworkReachable = false };
            Pointer.Click($"{Popup}/Buy");
            Settle();
            Assert.Equal(PopupActivityBank.UnavailableKey, Popups.Instance.topPopup!.GetComponent<PopupSimpleBox>()!.content.LangKey);
        }
        finally
        {
            TestGame.Host.Device = online;
        }

        Pointer.Click("PopupSimpleBox(Clone)/Ok");
        Settle();
        Pointer.Click($"{Popup}/Buy");
        TestGame.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupActivityPurchaseResult>() is not null);

        // A player whom the store does not know cannot pay: the bank stays full and on sale.
        Assert.Equal((false, 420), (bank.IsClose, bank.MUserData.CoinGot));
        Settle();
        Pointer.Click("PopupActivityPurchaseResult(Clone)/Ok");
        Settle();
        Assert.True(popup.IsAlive);
    }

    [Theory]
    [InlineData(StoreRequestResultType.Success, PopupActivityPurchaseResult.SuccessTitle)]
    [InlineData(StoreRequestResultType.Failed, PopupActivityPurchaseResult.FailedTitle)]
    [InlineData(StoreRequestResultType.Cancel, PopupActivityPurchaseResult.FailedTitle)]
    [InlineData(StoreRequestResultType.None, PopupActivityPurchaseResult.FailedTitle)]
    public void TheResultSaysOnlyASuccessIsOneAndRunsItsListenerAsItStartsToLeave(StoreRequestResultType result, string title)
    {
        var closed = 0;
        var shown = PopupUtils.ActPurchaseResult(SalePack.ResultSprite, result, () => closed++)!;
        Settle();
        Assert.Equal(title, shown.GetComponent<PopupActivityPurchaseResult>()!.title.LangKey);

        shown.Close();
        Assert.Equal((1, true), (closed, shown.IsAlive));
        Settle();
        Assert.False(shown.IsAlive);
    }
}
