using Kestal.Activities;
using Kestal.Net;
using Kestal.Sdk;
using Kestal.Tutorial;

namespace Kestal.Player;

/// <summary>Connects the player to an account: a token from the SDK, bound to a game user, who is then logged in.</summary>
public static class UserService
{
    public const string THIRD_TYPE_PLUMCREST_GUEST = "plumcrest_guest";
    public const string THIRD_TYPE_FACEBOOK = "plumcrest_facebook";

    public static bool IsNeedSdkBindOrLogin => Manager.Info.sdk_open_id.Length == 0 || Manager.Info.userId.Length == 0;

    private static UserInfoManager Manager => UserInfoManager.Instance;

    public static void DoGuestLogin(Action<UserLoginResult> complete) => LogIn(TokenProvider.Guest, result =>
    {
        if (!result.IsSuccess)
            KLog.W("[GuestBind] failed reason={0}", result.ErrorMsg);
        else if (!TookCopyAsNewDevice(result.bindResult, result.loginResult))
            Register(AcctType.PlumcrestGuest, result.bindResult, result.loginResult);
        complete(result);
    });

    /// <summary>An account without progress takes over the device's; one with progress gives a conflict to offer.</summary>
    public static void DoFacebookLogin(Action<UserLoginResult> complete) => LogIn(TokenProvider.Facebook, result =>
    {
        if (!result.IsSuccess)
        {
            complete(result);
            return;
        }

        Register(AcctType.Facebook, result.bindResult, result.loginResult);
        if (!result.loginResult.HasCopy)
        {
            Manager.syncer.UpdateVersion(result.loginResult.dataVersion, force: true);
            Manager.Sync();
        }

        complete(result with { hasConflict = result.loginResult.HasCopy });
    });

    /// <summary>Returns to the guest account, and to the progress that the server holds for it.</summary>
    public static void DoFacebookLogoff(Action<UnBindResult> complete) => LogIn(TokenProvider.Guest, result =>
    {
        if (result.IsSuccess && !TryTakeGuestCopy(result.bindResult, result.loginResult))
            result = result with { loginResult = ServerLoginResult.Failed("the server's copy cannot be read") };
        complete(new UnBindResult(result));
    });

    /// <summary>Logs in at the SDK alone, for the features that call it.</summary>
    public static void SDKLoginForAutoLogin(Action<TokenGetResult> complete)
    {
        var sdk = HBSDKMgr.Instance.SDK;
        if (sdk.SdkCanAutoLogin())
            sdk.SdkAutoLoginInterface(OnAnswer);
        else if (Manager.Info.acctType == AcctType.Facebook)
            sdk.SdkAuthLoginInterface(HBUserType.HBUserTypeFacebook, OnAnswer);
        else
            sdk.SdkGuestLoginInterface(OnAnswer);

        void OnAnswer(LoginResultRet answer)
        {
            if (answer.IsSuccess() && answer.token is { } token)
                complete(TokenGetResult.Success(Manager.Info.token = token));
            else
                complete(TokenGetResult.Failed("sdk auto login failed"));
        }
    }

    public static void ServerBind(string thirdPartyName, string token, Action<ServerBindResult> complete) =>
        ZentiServer.Bind(thirdPartyName, token, reply => complete(ServerBindResult.From(reply)));

    public static void ServerLogin(string bindUserId, Action<ServerLoginResult> callback) => ZentiServer.Login(
        reply => callback(ServerLoginResult.From(reply)),
        new Dictionary<string, string> { [ZentiServer.FieldUserId] = bindUserId });

    private static void LogIn(TokenProvider provider, Action<UserLoginResult> complete) => provider.GetToken(sdk =>
    {
        if (sdk.type == ResultType.Failed)
        {
            complete(new UserLoginResult(sdk));
            return;
        }

        Manager.Info.token = sdk.token;
        ServerBind(provider.ThirdPartyName, sdk.token, bind =>
        {
            if (bind.type == ResultType.Failed)
                complete(new UserLoginResult(sdk, bind));
            else
                ServerLogin(bind.userId, login => complete(new UserLoginResult(sdk, bind, login)));
        });
    });

    private static void Register(AcctType type, ServerBindResult bind, ServerLoginResult login) =>
        Manager.RegisteredWith(type, login.userId, bind.sdk_open_id);

    /// <summary>
    /// A record that no account holds yet gives way to the account's progress, as on a new device: to a snapshot that this
    /// device had not uploaded yet, or else to the copy on the server.
    /// </summary>
    private static bool TookCopyAsNewDevice(ServerBindResult bind, ServerLoginResult login)
    {
        if (!Manager.IsNewDeviceRecord)
            return false;

        var unsent = Manager.syncer.Queue.NewestBeyond(
            login.userId, login.dataVersion, login.HasCopy ? login.userDataInBase64 : "");
        if ((unsent is null && !login.HasCopy) || !TryTakeGuestCopy(bind, login, unsent))
            return false;

        KLog.W(
            "[GuestBind] the device held no saved game of account {0} and took {1}",
            login.userId,
            unsent is null ? "the server's copy" : "its snapshot that waited for upload");
        return true;
    }

    /// <summary>
    /// Takes the guest account's progress: the given snapshot, which is then uploaded on top of the server's copy, or that
    /// copy, or none when the server holds none. False when what was to be taken is no record.
    /// </summary>
    private static bool TryTakeGuestCopy(ServerBindResult bind, ServerLoginResult login, string? unsent = null)
    {
        var token = Manager.Info.token;
        if (unsent is null && !login.HasCopy)
            Manager.StartOver();
        else if (!Manager.OverWrite(unsent ?? login.userDataInBase64))
            return false;

        // The record now carries the guest's id, so registering would not notice that the queue is another account's.
        Manager.syncer.ForgetAccount();
        Manager.Info.token = token;
        Register(AcctType.PlumcrestGuest, bind, login);
        Manager.syncer.UpdateVersion(login.dataVersion, force: true);
        TutorialMgr.Instance.Reload();
        ActivityManager.Instance.Load();
        if (unsent is not null)
            Manager.Sync();
        return true;
    }
}
