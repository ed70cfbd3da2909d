/*
 * Exercises the message bridge between the game and the native SDK, with ScriptedSdk standing in
 * for the native side: it records what the game sends, and replies, raises events or stays silent
 * as told. A call registers a callback and then gets either a usable reply or a time-out, which
 * OutwaitCalls brings about. The tests hold the bridge to one answer a call, to defaults for
 * unreadable values, and to keeping tokens out of the log.
 */
using System.Text.RegularExpressions;

namespace Kestal.Tests.Sdk;

public sealed class BridgeTests : IDisposable
{
    private readonly ScriptedSdk _native = new();
    private readonly List<LoginResultRet> _answers = [];

    private static MainSDK SDK => HBSDKMgr.Instance.SDK;

    public void Dispose() => _native.Dispose();

    [Fact]
    public void EachKindOfMessageHasItsOwnLayout()
    {
        SDK.SdkSwitchLoginInterface("玩", null);
        SDK.SdkTrackEvent("bare");
        KWBridge.RegisterEvent("shaken");
        _native.Say("""{"source":2,"type":1,"target":"shaken"}""");
        KWBridge.SendEvent("shaken", null);
        // Nothing is registered under this name, so the game itself must send back a refusal with
        // code 100.
        _native.Say("""{"source":2,"msg_id":7,"target":"fly"}""");

        const string Refusal = "There is No Api Named[fly],Are you had registered?";
        var bodies = _native.Received.Select(text => Regex.Replace(text, """^{"game_sdk_ver":1,"msg_id":\d+,|\d{9,}|}$""", ""));
        Assert.Equal(
            $$"""
            "source":1,"type":0,"target":"switchLoginInterface","callback_id":,"param":{"userId":"\u73a9"}
            "source":1,"type":0,"target":"requestTrackEvent","param":{"eventName":"bare"}
            "type":3,"target":"shaken","code":0,"failMsg":null,"source":1
            "source":2,"type":0,"target":"fly","callback_id":0,"code":100,"failMsg":"{{Refusal}}","data":null
            """,
            string.Join('\n', bodies),
            ignoreCase: true);
    }

    /// <summary>
    /// A code inside the data wins when it is there, and data without one counts as success, 0.
    /// Data of the wrong kind is unreadable. A reply that cannot be parsed, or has neither data nor
    /// a numeric code, counts as no reply, so the call ends by timing out.
    /// </summary>
    [Theory]
    [InlineData("""  "data":{"token":"t","novel":1}  """, 0)]
    [InlineData("""  "data":null  """, 0)]
    [InlineData("""  "data":{"code":206}  """, 206)]
    [InlineData("""  "data":{"code":"x"}  """, CallbackResult.Unreadable)]
    [InlineData("""  "data":"fine"  """, CallbackResult.Unreadable)]
    [InlineData("""  "code":102,"failMsg":"lacking"  """, 102)]
    [InlineData("""  "type":1  """, CallbackResult.TimedOut)]
    [InlineData("""  "code":"0"  """, CallbackResult.TimedOut)]
    [InlineData("""  "data":{{{  """, CallbackResult.TimedOut)]
    public void ACallIsAnsweredExactlyOnceWhateverComesBack(string reply, int code)
    {
        SDK.SdkGuestLoginInterface(_answers.Add);
        // One reply goes to callback 5 and two to the default one, then the time limit passes and
        // a good reply comes late. Together they may produce a single answer.
        _native.Reply(reply, callbackId: 5);
        _native.Reply(reply);
        _native.Reply(reply);
        ScriptedSdk.OutwaitCalls();
        _native.Reply("\"data\":{}");

        Assert.Equal(code, Assert.Single(_answers).code);
    }

    [Fact]
    public void ASilentLoginFailsAfterItsTimeOutAndCanBeTriedAgain()
    {
        var logins = new List<LoginResult>();
        SDKManager.Instance.GuestLogin(logins.Add);
        ScriptedSdk.OutwaitCalls();
        // The failed login must not block a second one.
        SDKManager.Instance.GuestLogin(logins.Add);
        _native.Reply("""  "data":{"token":"t"}  """);

        Assert.Equal([new(false, null), new(true, "t")], logins);
    }

    [Fact]
    public void SettingTheClockExpiresNoCall()
    {
        var time = TestGame.Host.Time;
        SDK.SdkGuestLoginInterface(_answers.Add);
        // The wall clock jumps an hour ahead and back while a few frames run, so a time-out
        // measured against it would fire here.
        time.Set(time.GetUtcNow().AddHours(1));
        TestGame.Tick(frames: 3, step: 1);
        time.Set(time.GetUtcNow().AddHours(-1));

        Assert.Empty(_answers);
    }

    [Fact]
    public void ALoginListenerHearsOneResultAndItsCallbackMayTryAgain()
    {
        const HBUserType Social = HBUserType.HBUserTypeFacebook;
        // Code 1 goes to the first listener, whose callback logs in again. Code 2 goes to that
        // second login, and code 3 finds nobody waiting, so the one recorded answer is 2.
        SDK.SdkAuthLoginInterface(Social, _ => SDK.SdkAuthLoginInterface(Social, _answers.Add));
        foreach (var code in new[] { "1", "2", "3" })
            _native.Raise(SDKResultName.SDKAuthLoginResult, $$"""{"code":{{code}}}""");

        Assert.Equal(2, Assert.Single(_answers).code);
    }

    [Fact]
    public void AFailingCallbackIsReportedAndCostsNoOtherCallItsAnswer()
    {
        SDK.SdkGuestLoginInterface(_ => throw new InvalidOperationException("careless"));
        SDK.SdkGuestLoginInterface(_answers.Add);

        // Both calls time out together. The first callback's exception must come through, yet the
        // second call must still get its answer.
        Assert.Equal("careless", Assert.Throws<InvalidOperationException>(ScriptedSdk.OutwaitCalls).Message);
        Assert.Single(_answers);
    }

    /// <summary>
    /// The text form accepts any kind of value, so true reads as "True" and 2 as "2". The flag and
    /// the number need their own kind, and otherwise fall back to false and -1; the string "7" is
    /// not taken as a number.
    /// </summary>
    [Theory]
    [InlineData("", "", false, -1)]
    [InlineData("""{"value":true}""", "True", true, -1)]
    [InlineData("""{"code":3,"value":2}""", "2", false, 2)]
    [InlineData("""{"value":"7"}""", "7", false, -1)]
    public void ASynchronousAnswerOfAnotherKindGivesTheDefault(string reply, string text, bool flag, int number)
    {
        _native.SyncReply = reply;
        Assert.Equal((text, flag, number), (SDK.SdkGetDeviceId(), SDK.SdkGetLoginState(), SDK.SdkFetchNetState()));
    }

    /// <summary>
    /// The first bulletin is the one passed on. With no bulletins, or with an error code, the
    /// callback still runs, with an empty text.
    /// </summary>
    [Theory]
    [InlineData("""{"bulletin":{"bulletinItems":[{"content":"first"},{"content":"second"}]}}""", "first")]
    [InlineData("{}", "")]
    [InlineData("""{"code":1}""", "")]
    public void ABulletinRequestAlwaysGivesOneText(string data, string expected)
    {
        var texts = new List<string?>();
        SDKManager.Instance.GetBulletins("open", "user", "en", texts.Add, "", "0");
        _native.Reply($"\"data\":{data}");

        Assert.Equal([expected], texts);
    }

    [Fact]
    public void NoLogLineHoldsAToken()
    {
        using var debug = new SettingsOverride(Env.Settings with { Mode = RunningMode.DEBUG });
        // Logging is turned up as far as possible, so that lines normally left out are checked
        // too.
        LogUtils.DEBUG = true;
        var log = TestGame.LogOf(() =>
        {
            SDK.SdkGetRolesList("open", "s3cret", null);
            SDK.SdkGetCDKeyInfo("role", "201", "key", null, "s3cret");
            SDKManager.Instance.ShowWebView("https://survey.example/?access_token=s3cret&page=2");
            SDK.SdkGuestLoginInterface(_answers.Add);
            // The space before the colon and the escaped quote inside the token are deliberate:
            // masking that stopped at the first quote would leave the rest of the token in the
            // log.
            _native.Reply("""  "data":{"token" : "a\"s3cret"}  """);
        });
        LogUtils.DEBUG = false;

        Assert.Equal("a\"s3cret", Assert.Single(_answers).token);
        // The value is blanked but the parameters around it stay, which also proves that the
        // address was logged at all.
        Assert.Contains(log, line => line.Message.Contains("access_token=&page=2"));
        Assert.DoesNotContain(log, line => line.Message.Contains("s3cret"));
    }
}
