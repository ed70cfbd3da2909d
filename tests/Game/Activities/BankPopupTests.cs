/*
 * Tests the savings bank's popup and the popup that reports how a purchase ended. The bank is
 * served with its default detail and opened outside the popup queue; the purchase test then goes
 * through the shop twice, once without network and once as a player the store does not know. The
 * result popup is also opened by itself, once for each kind of store answer. Frames have to run
 * between the steps, because popups enter and leave over time.
 */
using Kestal.Activities;
using Kestal.Shop;

namespace Kestal.Tests.Activities;

public sealed class BankPopupTests : ActivityStage
{
    private const string Popup = "PopupActivityBank(Clone)";
    private const float AMomentIntoItsExit = 0.1f;

    /// <summary>
    /// A tap on the help as the popup closes does nothing: it would play the parts' exit again, so that the popup's own exit
    /// never ended and its parts stayed on screen, off the popup stack, taking every tap and doing nothing.
    /// </summary>
    [Fact]
    public void AHelpTapAsThePopupClosesLeavesNothingOfItOnTheScreen()
    {
        Serve((13, "SAVING_BOX", BankDetail()));
        Bank.Show(resolver: null);
        Settle();
        var bank = World.Current.Find(Popup)!.GetComponent<PopupActivityBank>()!;

        bank.popup.Close();
        TestGame.RunFor(AMomentIntoItsExit);
        bank.OnHelperClick();
        Settle();

        // The stack is joined into text, so a failure names the popups left behind; an empty text
        // means that none are.
        Assert.Equal((false, ""), (bank.IsAlive, string.Join(",", Popups.Instance.stack.Select(popup => popup.popupKey))));
    }

    [Fact]
    public void WithoutNetworkTheBuyButtonSaysTheShopIsUnavailableAndStaysLiveForTheNextTry()
    {
        // Kept so that the finally block can give the shared host its network back even when an
        // assert fails.
        var online = TestGame.Host.Device;
        Serve((13, "SAVING_BOX", BankDetail()));
        SDKManager.Instance.Init();
        var store = ZentiPurchaseManager.Instance;
        store.GetAllSDKPruductInfo();
        // The price on the button comes from the store's products, so the popup is opened after
        // they have arrived.
        TestGame.RunUntil(() => store.HasProducts);
        // Lies between the detail's lock_coin of 300 and coin_limit of 1500. The refusal has to
        // name this same amount.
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

        // The message lies over the bank's popup and has to go before the buy button can be tapped
        // again.
        Pointer.Click("PopupSimpleBox(Clone)/Ok");
        Settle();
        Pointer.Click($"{Popup}/Buy");
        TestGame.RunUntil(() => Popups.Instance.topPopup?.GetComponent<PopupActivityPurchaseResult>() is not null);

        // A player whom the store does not know cannot pay: the bank stays full and on sale, and the refusal says so.
        Assert.Equal((false, 420), (bank.IsClose, bank.MUserData.CoinGot));
        Assert.Equal(LangUtil.Format(PopupActivityPurchaseResult.NotBoughtKey, LangUtil.Format(PopupActivityBank.GoodsKey, "420")),
            Popups.Instance.topPopup!.GetComponent<PopupActivityPurchaseResult>()!.words.Content);
        Settle();
        Pointer.Click("PopupActivityPurchaseResult(Clone)/Ok");
        Settle();
        Assert.True(popup.IsAlive);
    }

    /// <summary>
    /// Success alone gets the success title and words; a cancel and an answer of None are told as
    /// failures.
    /// </summary>
    [Theory]
    [InlineData(StoreRequestResultType.Success, PopupActivityPurchaseResult.SuccessTitle, PopupActivityPurchaseResult.BoughtKey)]
    [InlineData(StoreRequestResultType.Failed, PopupActivityPurchaseResult.FailedTitle, PopupActivityPurchaseResult.NotBoughtKey)]
    [InlineData(StoreRequestResultType.Cancel, PopupActivityPurchaseResult.FailedTitle, PopupActivityPurchaseResult.NotBoughtKey)]
    [InlineData(StoreRequestResultType.None, PopupActivityPurchaseResult.FailedTitle, PopupActivityPurchaseResult.NotBoughtKey)]
    public void TheResultSaysOnlyASuccessIsOneNamesWhatItWasOfAndRunsItsListenerAsItStartsToLeave(
        StoreRequestResultType result, string title, string words)
    {
        var closed = 0;
        var shown = PopupUtils.ActPurchaseResult(SalePack.ResultSprite, result, "a pack", () => closed++)!;
        Settle();
        var content = shown.GetComponent<PopupActivityPurchaseResult>()!;
        Assert.Equal((title, LangUtil.Format(words, "a pack")), (content.title.LangKey, content.words.Content));

        shown.Close();
        // The listener has run as soon as Close returns, while the popup is still alive. Code that
        // waits for the popup to be gone would run later than this.
        Assert.Equal((1, true), (closed, shown.IsAlive));
        Settle();
        Assert.False(shown.IsAlive);
    }
}
