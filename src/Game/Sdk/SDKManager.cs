using System.Globalization;
using Kestal.Analytics;
using Kestal.Shop;

namespace Kestal.Sdk;

/// <summary>One SDK login as the game sees it; the token is null after a failure.</summary>
public sealed record LoginResult(bool isSuccess, string? token);

/// <summary>The game's facade over the publisher's SDK: its start, logins, bulletins, pages and the rating view.</summary>
public sealed class SDKManager : ComponentSingleton<SDKManager>, IRatingViewCallback
{
    private const string PageSource = "Halvenby Tomel";
    private const int PageOrientation = 1;
    private const int BulletinScene = 6;
    private const string PageNotOpenedKey = "k.ui_page_not_opened";
    private const float PageNotOpenedSeconds = 5;

    private static MainSDK SDK => HBSDKMgr.Instance.SDK;

    public void Init()
    {
        KLog.D("===========进入游戏 初始化 SDK=========");
        HBSDKMgr.Instance.Init();
        KWBridge.RegisterAPI(SimulatedPayment.Operation, new SimulatedPayment());
        SDK.SdkInit(OnInitialised);
        HBRatingMgr.Instance.Init();
    }

    public bool LoginState() => SDK.SdkGetLoginState();

    public string DeviceId => SDK.SdkGetDeviceId();

    public void GuestLogin(Action<LoginResult> complete) => LogIn(complete, () => SDK.SdkGuestLoginInterface(reply =>
    {
        complete(ResultOf(reply));
        if (!reply.IsSuccess())
            KLog.E("[SDK] Guest Login Failed {0}", reply.message);
    }));

    public void FacebookLogin(Action<LoginResult> complete) =>
        LogIn(complete, () => SDK.SdkAuthLoginInterface(HBUserType.HBUserTypeFacebook, reply => complete(ResultOf(reply))));

    /// <summary>
    /// Calls back exactly once: with the first bulletin, with the empty text when there is none, or with null offline.
    /// </summary>
    public void GetBulletins(
        string? sdkOpenId, string? gameUserId, string lang, Action<string?> callback, string region, string zoneId)
    {
        if (!GameConfig.IsNetworkReachable)
        {
            callback(null);
            return;
        }

        KLog.D("[SDK]: SdkGetBulletins-> ret\n sdkOpenId:{0}, gameUserId:{1}", sdkOpenId, gameUserId);
        var extraInfo = string.IsNullOrEmpty(gameUserId) ? SdkCall.Param() : SdkCall.Param(("role_id", gameUserId));
        var serverId = Env.ServerId.ToString(CultureInfo.InvariantCulture);
        SDK.SdkGetBulletins(sdkOpenId, lang, region, BulletinScene, OnReply, serverId, zoneId, gameUserId, extraInfo);

        void OnReply(BulletinRet reply) => callback(FirstBulletin(reply));
    }

    public void ShowWebView(string Url, Action<CallbackResult>? callback = null)
    {
        KLog.D("Open  ShowWebView {0}", LogUtils.WithoutTokens(Url));
        SDK.SdkShowWebViewController(LangUtil.Get("k.ui_gamename"), Url, PageSource, PageOrientation, callback);
    }

    public void UserAgree() => ShowPage(GameConfig.UserAgreementUrl);

    public void PrivacyPolicy() => ShowPage(GameConfig.PrivacyPolicyUrl);

    /// <summary>
    /// Opens a page in the browser, or says where it is when nothing here can show it, on the screen's foot unless
    /// <paramref name="noticeY"/> names another height (see <see cref="TipBox.Place"/>); then calls back, opened or not.
    /// </summary>
    public void ShowPage(string url, Action? back = null, float noticeY = TipBox.AtFoot) => ShowWebView(url, shown =>
    {
        if (!shown.IsSuccess())
            UIManager.Instance.ShowTip(LangUtil.Format(PageNotOpenedKey, url), PageNotOpenedSeconds, noticeY);
        back?.Invoke();
    });

    public void ShowRatingView() => HBRatingMgr.Instance.SDK?.ShowRatingView(this);

    /// <summary>Asks for the zones, logging in first if need be. There is only one zone, so the answer is not used.</summary>
    public void GetZoneList(string version)
    {
        if (LoginState())
        {
            SDKGetZoneList(version);
            return;
        }

        UserService.SDKLoginForAutoLogin(login =>
        {
            if (login.type == ResultType.Success)
                SDKGetZoneList(version);
        });
    }

    public void SDKGetZoneList(string version) =>
        SDK.SdkGetZonesList(UserDataReader.Info.sdk_open_id, UserDataReader.Info.token, version, callback: null);

    /// <summary>Sends a test event, by which a new platform's SDK can be tried.</summary>
    public void SendEvent() => SDK.SdkLogEvent(
        "test_sdkevent",
        SdkCall.Param(("test", "test1")),
        SdkCall.Param(("status", 1)),
        SdkCall.Param(("userid", UserDataReader.Info.userId)));

    private static void OnInitialised(CallbackResult reply)
    {
        KLog.D("主包初始化成功");
        if (!reply.IsSuccess())
            return;

        KLog.D("DeviceID:{0}, InstallID:{1}", SDK.SdkGetDeviceId(), SDK.SdkGetInstallId());
        BiMgr.Report(new GuideFlowInfo(GuideFlowInfo.Guide.sdk_initialize_end));
        if (UserService.IsNeedSdkBindOrLogin)
            return;

        KLog.D("已经登陆过，不再登陆");
        KLog.D("sdk_open_id:{0},gameUserId:{1}", UserDataReader.Info.sdk_open_id, UserDataReader.Info.userId);
        ZentiPurchaseManager.Instance.Init();
    }

    /// <summary>In debug mode a token in the settings stands in for the SDK's login.</summary>
    private static void LogIn(Action<LoginResult> complete, Action askSdk)
    {
        if (Env.IsDebug && Env.Settings.DebugToken is { Length: > 0 } token)
            complete(new LoginResult(isSuccess: true, token));
        else
            askSdk();
    }

    private static LoginResult ResultOf(LoginResultRet reply) => new(reply.IsSuccess(), reply.IsSuccess() ? reply.token : null);

    private static string FirstBulletin(BulletinRet reply)
    {
        KLog.D("[SDK] fetch Bulletin");
        KLog.D("[SDK]: SdkGetBulletins-> ret\n code:{0}, message:{1}", reply.code, reply.message);
        if (reply.IsSuccess())
            return reply.bulletin?.bulletinItems?.FirstOrDefault()?.content ?? "";

        KLog.D("[SDK]: Fecth bulletins fail, skip.... ");
        return "";
    }
}
