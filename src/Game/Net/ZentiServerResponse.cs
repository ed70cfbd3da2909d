namespace Kestal.Net;

/// <summary>The game server's reply to one command.</summary>
public sealed class ZentiServerResponse : ZentiHttpJsonResponse
{
    public const string RESP_CODE = "code";
    public const string RESP_DATA = "data";

    /// <summary>The reply's <see cref="SrvCode"/>. It stays 0 after an HTTP failure: ask <see cref="IsSuccess"/>.</summary>
    public int ec { get; private set; }

    public bool IsSuccess => IsHttpSuccess && ec == SrvCode.Success;

    /// <summary>Null unless the reply holds a data object, which even a successful one may not.</summary>
    public KJSONObject? Data => jsonResp is { isDict: true } reply && reply[RESP_DATA] is { isDict: true } data ? data : null;

    public override void Success(long httpCode, string responseBody)
    {
        base.Success(httpCode, responseBody);
        try
        {
            ec = jsonResp is { isDict: true } reply ? reply.GetInt(RESP_CODE) : SrvCode.Unreadable;
        }
        catch (Exception error) when (KJSON.IsShapeError(error))
        {
            ec = SrvCode.Unreadable;
        }
    }
}
