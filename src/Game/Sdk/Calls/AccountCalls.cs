/*
 * Offers logins, bindings and account requests as extension methods of MainSDK, each handing an
 * SDK method name to the helpers of SdkCall. Yes-or-no questions go through QueryFlag and return
 * their result directly, other requests go through Ask with a callback. Logins and bindings that
 * have a result name of their own go through BeginLogin. No state is kept here.
 */
using static Kestal.Sdk.SdkCall;
using Result = Kestal.Sdk.SDKResultName;
using Target = Kestal.Sdk.SDKMethodName;

namespace Kestal.Sdk;

/// <summary>The SDK's logins, bindings and accounts.</summary>
public static class AccountCalls
{
    private const string LoginLine = "OnLoginCallBack:{0}";

    /// <summary>
    /// The receiver is not read by these methods; it only lets them be called on a MainSDK.
    /// </summary>
    extension(MainSDK sdk)
    {
        public bool SdkGetLoginState() => QueryFlag(Target.SDKLoginState);

        public bool SdkCanAutoLogin() => QueryFlag(Target.SDKCanAutoLogin);

        // Hands the callback straight to Ask, with no separate result name, unlike SdkLogin.
        public void SdkAutoLoginInterface(Action<LoginResultRet>? callback) =>
            Ask(Target.SDKAutoLogin, null, callback, LoginLine);

        public void SdkGuestLoginInterface(Action<LoginResultRet>? callback) =>
            Ask(Target.SDKGuestLogin, null, callback, LoginLine);

        public void SdkLastLoginInterface(Action<LoginResultRet>? callback) =>
            Ask(Target.SDKLastLogin, null, callback, LoginLine);

        public void SdkSwitchLoginInterface(string userId, Action<LoginResultRet>? callback) =>
            Ask(Target.SDKSwitchLogin, Param(("userId", userId)), callback, LoginLine);

        // Passes no user type, so the request goes out without parameters, as it does for SdkBind.
        public void SdkLogin(Action<LoginResultRet>? callback) =>
            BeginLogin(Target.SDKLogin, null, Result.SDKLoginResult, callback);

        public void SdkBind(Action<LoginResultRet>? callback) => BeginLogin(Target.SDKBind, null, Result.SDKBindResult, callback);

        public void SdkAuthLoginInterface(HBUserType type, Action<LoginResultRet>? callback) =>
            BeginLogin(Target.SDKAuthLogin, type, Result.SDKAuthLoginResult, callback);

        public void SdkAuthBindInterface(HBUserType type, Action<LoginResultRet>? callback) =>
            BeginLogin(Target.SDKAuthBind, type, Result.SDKAuthBindResult, callback);

        public void SdkAuthConnectInterface(HBUserType type, Action<LoginResultRet>? callback) =>
            BeginLogin(Target.SDKAuthConnect, type, Result.SDKAuthConnectResult, callback);

        public void SdkLogoutAccount(Action<CallbackResult>? callback)
        {
            KLog.D("SdkLogoutAccount");
            // Logout has a result name as the BeginLogin requests do, so its callback is wrapped
            // by Once, but the request itself goes through Ask.
            Ask(Target.SDKLogout, null, Once(Result.SDKLogoutResult, callback), "OnLogoutCallBack:{0}");
        }

        public void SdkDeviceIsVerifedV2(Action<VerifiedResult>? callback)
        {
            KLog.D("SdkDeviceIsVerifedV2");
            Ask(Target.SDKIsVerifiedV2, null, callback, "OnIsVerifiedCallBack --- ");
        }

        // The outcome is the return value, so there is no callback to wait for.
        public bool SdkDeleteUser(string userId) => QueryFlag(Target.SDKDeleteUser, Param(("userId", userId)));

        public void SdkHistoryUsers(Action<HistoryUserResult>? callback) => Ask(Target.SDKHistoryUsers, null, callback);
    }

    /// <summary>
    /// The result name goes to both Begin and Once, and one argument keeps the two the same. A
    /// given type is sent as its number, so renumbering HBUserType would change what the SDK
    /// receives.
    /// </summary>
    private static void BeginLogin(string target, HBUserType? type, string result, Action<LoginResultRet>? callback) =>
        Begin(target, type is null ? null : Param(("type", (int)type)), result, Once(result, callback), LoginLine);
}
