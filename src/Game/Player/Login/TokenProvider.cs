using Kestal.Sdk;

namespace Kestal.Player;

/// <summary>One of the SDK's logins, as a source of tokens, with the name that the game server knows it by.</summary>
public sealed class TokenProvider(string thirdPartyName, string failure, Action<Action<LoginResult>> logIn)
{
    public static readonly TokenProvider Guest = new(
        UserService.THIRD_TYPE_PLUMCREST_GUEST, "sdk guest login failed", done => SDKManager.Instance.GuestLogin(done));

    public static readonly TokenProvider Facebook = new(
        UserService.THIRD_TYPE_FACEBOOK, "sdk facebook login failed", done => SDKManager.Instance.FacebookLogin(done));

    public string ThirdPartyName => thirdPartyName;

    public void GetToken(Action<TokenGetResult> onComplete) => logIn(login => onComplete(
        login is { isSuccess: true, token: { } token } ? TokenGetResult.Success(token) : TokenGetResult.Failed(failure)));
}
