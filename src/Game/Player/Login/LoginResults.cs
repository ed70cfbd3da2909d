/*
 * Turns the answers of the three login steps (SDK token, server bind, server login) into immutable
 * results. Each one is built by a static factory, and its success or failure follows from whether
 * a reason was set. The two From methods check the transport first, then demand a user id, and
 * treat all else as a server error.
 */
using Kestal.Net;

namespace Kestal.Player;

/// <summary>How one step of a login ended.</summary>
public enum ResultType
{
    None,
    Success,
    Failed,
}

/// <summary>The outcome of one step of a login: a failure has a reason.</summary>
public abstract class StepResult
{
    public string? reason { get; protected init; }
    /// <summary>
    /// Derived from the reason alone, so the two cannot disagree; even an empty reason counts as a
    /// failure, and None is not returned.
    /// </summary>
    public ResultType type => reason is null ? ResultType.Success : ResultType.Failed;
}

/// <summary>A login token from the publisher's SDK.</summary>
public sealed class TokenGetResult : StepResult
{
    public string token { get; private init; } = "";

    public static TokenGetResult Success(string token) => new() { token = token };

    public static TokenGetResult Failed(string reason) => new() { reason = reason };
}

/// <summary>The game user that a token belongs to.</summary>
public sealed class ServerBindResult : StepResult
{
    public string userId { get; private init; } = "";
    public string sdk_open_id { get; private init; } = "";

    /// <summary>
    /// A reply that reports success but lacks data or has an empty user id falls through to the
    /// last arm and fails.
    /// </summary>
    public static ServerBindResult From(ZentiServerResponse reply) => reply switch
    {
        { IsHttpSuccess: false } => new() { reason = KString.Format("server bind http error with msg {0}", reply.errorMsg) },
        { IsSuccess: true, Data: { } data } when data.GetString(ZentiServer.FieldUserId) is { Length: > 0 } user => new()
        {
            userId = user,
            sdk_open_id = data["thirdPartyInfo"] is { isDict: true } account ? account.GetString("sdk_open_id") : "",
        },
        _ => new() { reason = KString.Format("server bind response with err code {0}", reply.ec) },
    };
}

/// <summary>A game user's login, with the server's copy of the record.</summary>
public sealed class ServerLoginResult : StepResult
{
    private const string NoVersion = "0";

    public string userId { get; private init; } = "";
    public string dataVersion { get; private init; } = "";
    public string userDataInBase64 { get; private init; } = "";
    /// <summary>
    /// Set only when the server answered without a usable login; a success, an HTTP error or Failed
    /// leaves it at -1.
    /// </summary>
    public int srvCode { get; private init; } = -1;

    public bool IsForbidden => srvCode == SrvCode.ERR_USER_FORBIDDEN;
    /// <summary>
    /// Both parts are needed: version "0" means no copy even if data came along, and a version
    /// without data leaves nothing to restore.
    /// </summary>
    public bool HasCopy => dataVersion != NoVersion && userDataInBase64.Length > 0;

    public static ServerLoginResult Failed(string reason) => new() { reason = reason };

    public static ServerLoginResult From(ZentiServerResponse reply) => reply switch
    {
        { IsHttpSuccess: false } => Failed(KString.Format("http error with msg {0}", reply.errorMsg)),
        { IsSuccess: true, Data: { } data } when data.GetString(ZentiServer.FieldUserId) is { Length: > 0 } user => new()
        {
            userId = user,
            dataVersion = data.GetString("dataVersion"),
            userDataInBase64 = data.GetString("gameUserData"),
        },
        _ => new() { reason = KString.Format("server response with err code {0}", reply.ec), srvCode = reply.ec },
    };
}
