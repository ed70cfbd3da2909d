/*
 * Drives the desktop SDK through the callback calls the game itself makes and checks what comes
 * back. Answer turns such a call into a return value: it collects the replies, ticks the game and
 * insists on exactly one. Pages are judged by the addresses that TestGame.Host noted as opened.
 * That host and KWBridge.Channel are shared with other tests, so a test clears the list before it
 * acts and puts changed state back in a finally block.
 */
using Kestal.LocalServices;
using Kestal.Tests.UI;

namespace Kestal.Tests.Sdk;

public sealed class DesktopSdkTests : InterfaceStage
{
    public DesktopSdkTests() => SDKManager.Instance.Init();

    private static MainSDK SDK => HBSDKMgr.Instance.SDK;

    [Fact]
    public void TheGuestAndTheSocialLoginAreTwoAccountsAndTheLastOneIsResumed()
    {
        var guest = Answer<LoginResult>(SDKManager.Instance.GuestLogin);
        var social = Answer<LoginResult>(SDKManager.Instance.FacebookLogin);

        Assert.NotEqual(guest.token, social.token);
        // The order of the two logins matters here: the social one came last, so the automatic
        // login must bring back its token and not the guest's.
        Assert.Equal(social.token, Answer<LoginResultRet>(SDK.SdkAutoLoginInterface).token);
        // A second guest login must equal the first in full, which shows that the guest account is
        // kept and not made anew after another account was used.
        Assert.Equal(guest, Answer<LoginResult>(SDKManager.Instance.GuestLogin));
        Assert.True(SDKManager.Instance.LoginState());
    }

    [Fact]
    public void AnOperationThatADesktopLacksFailsAtOnce() =>
        Assert.Equal(BridgeCore.ERROR_UNSUPPORT, Answer<EmulatorResult>(SDK.SdkDeviceIsEmulator).code);

    [Theory]
    [InlineData("https://zenti.example/news", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc & echo", false)]
    public void OnlyAWebAddressIsOpenedAndEveryPageReportsItsEnd(string url, bool isOpened)
    {
        // The list lives on the shared host, so addresses left by an earlier test would break the
        // comparison below.
        TestGame.Host.Opened.Clear();
        var exit = Answer<CallbackResult>(done => SDKManager.Instance.ShowWebView(url, done));

        // A refused address still has to call back, with a failure: Answer fails if no result
        // arrives.
        Assert.Equal(isOpened, exit.IsSuccess());
        Assert.Equal(isOpened ? [new Uri(url)] : [], TestGame.Host.Opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTermsOpenInTheBrowserOrATipSaysWhereTheyAre(bool canOpen)
    {
        TestGame.Host.Opened.Clear();
        TestGame.Host.CanOpen = canOpen;
        try
        {
            SDKManager.Instance.UserAgree();
            TestGame.Tick(2);
        }
        finally
        {
            // Later tests on the same host expect a browser that opens, even when this one throws.
            TestGame.Host.CanOpen = true;
        }

        var tips = World.Current.ActiveObjects().SelectMany(o => o.Components).OfType<TipBox>()
            .Select(tip => tip.text.text).ToList();
        Assert.Equal(canOpen ? [new Uri(GameConfig.UserAgreementUrl)] : [], TestGame.Host.Opened);
        Assert.Equal(canOpen ? [] : [LangUtil.Format("k.ui_page_not_opened", GameConfig.UserAgreementUrl)], tips);
        // With a working browser the list is empty and this checks nothing; without one it makes
        // sure that the tip spells out the address to its end.
        Assert.All(tips, tip => Assert.EndsWith("/terms", tip));
    }

    [Theory]
    [InlineData("Ok", PayBuyProductError.Success)]
    [InlineData("Cancel", PayBuyProductError.Cancel)]
    [InlineData("Close", PayBuyProductError.Cancel)]
    public void APaymentAsksThePlayerInFrontOfTheLoadingScreen(string button, PayBuyProductError expected)
    {
        using var folder = new TempFolder();
        var orders = TestGame.Services.Server.Orders;
        // The one row sets product 3 at 499 cents, which the popup must show as $4.99.
        var store = new Storefront(folder.Write("tables.json", """{"DataPurchase":[{"id":3,"price":499}]}"""), orders);
        var usual = KWBridge.Channel;
        KWBridge.Channel = new DesktopChannel(new SdkStandIn(TestGame.Host, folder.Root, store));
        var results = new List<PayBuyProductResult>();
        try
        {
            // The loading screen is up before the payment starts, so the click further down only
            // works if the popup stands in front of it.
            Manager.ShowLoading();
            SDK.SdkPay("open", "3", "201", "USD", button, "", "", 0, "", "", 0, results.Add);
            TestGame.RunFor(2);
            Assert.Equal("$4.99", World.Current.FindComponent<PopupSimulatedPayment>()!.price.Content);
            Pointer.Click($"PopupSimulatedPayment(Clone)/{button}");
            Settle();
            // Answering the popup must leave the loading screen alone; this test hides it itself
            // in the finally block.
            Assert.True(Manager.IsLoading);
        }
        finally
        {
            KWBridge.Channel = usual;
            Manager.HideLoading();
        }

        var result = Assert.Single(results);
        Assert.Equal(((int)expected, "3"), (result.code, result.productId));
        // A success leaves exactly one undelivered order under the id that the result carries. A
        // cancelled payment must leave none.
        Assert.Equal(result.IsSuccess() ? [new Order(result.orderId!, "3")] : [], orders.UndeliveredOf(button));
    }

    [Fact]
    public void NameChecksSideBySideEachGetTheirOwnVerdict()
    {
        // Add throws on a key that is already there, so a name that got two verdicts would fail
        // the test.
        var verdicts = new Dictionary<string, WordCheckResponse>();
        foreach (var name in new[] { "Rosa", "Admin笨蛋admin" })
            WordFilterManager.Instance.CheckWordValid(name, verdict => verdicts.Add(name, verdict));
        TestGame.RunUntil(() => verdicts.Count == 2);

        Assert.Equal(new(WordValidType.Valid, "Rosa"), verdicts["Rosa"]);
        // The whole name is masked, one star for each character: 5 + 2 + 5 = 12.
        Assert.Equal(new(WordValidType.Invalid, "************"), verdicts["Admin笨蛋admin"]);
    }

    /// <summary>Only a reply that names forbidden words refuses the name; one that cannot be read lets it pass.</summary>
    [Theory]
    [InlineData("<html>", WordValidType.Valid, "")]
    [InlineData("", WordValidType.Valid, "")]
    [InlineData("""{"code":0}""", WordValidType.Valid, "")]
    [InlineData("""{"code":0,"data":{"name":"Rosa"}}""", WordValidType.Valid, "Rosa")]
    [InlineData("""{"code":5,"data":{"name":"Rosa","word_matches":[""]}}""", WordValidType.Valid, "Rosa")]
    [InlineData("""{"code":0,"data":{"name":"abcdef","word_matches":["def"]}}""", WordValidType.Invalid, "abc***")]
    public void ANameIsRefusedOnlyWhenTheFilterNamesItsWords(string reply, WordValidType expected, string masked) =>
        Assert.Equal(new WordCheckResponse(expected, masked), WordCheckResponse.Parse(reply));

    /// <summary>
    /// Passes the list's Add as the callback and gives the SDK two ticks to reply. Single then
    /// fails on silence as well as on a repeated answer, so the tests need not check for either.
    /// </summary>
    private static T Answer<T>(Action<Action<T>> call)
    {
        var answers = new List<T>();
        call(answers.Add);
        TestGame.Tick(2);
        return Assert.Single(answers);
    }
}
