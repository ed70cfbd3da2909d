namespace Kestal.Net;

/// <summary>The outcome of one request.</summary>
public class ZentiHttpResponse
{
    private const int FirstErrorStatus = 400;

    /// <summary>The HTTP status; 0 when no reply arrived.</summary>
    public long responseCode { get; private set; }
    public string errorMsg { get; private set; } = "";
    public string body { get; private set; } = "";

    public bool IsHttpSuccess => responseCode < FirstErrorStatus && errorMsg.Length == 0;

    public virtual void Error(long httpCode, string error) => (responseCode, errorMsg) = (httpCode, error);

    public virtual void Success(long httpCode, string responseBody) => (responseCode, body) = (httpCode, responseBody);
}

/// <summary>An outcome whose body is read as JSON.</summary>
public class ZentiHttpJsonResponse : ZentiHttpResponse
{
    /// <summary>Null when the body is not JSON.</summary>
    public KJSONObject? jsonResp { get; private set; }

    public override void Success(long httpCode, string responseBody)
    {
        base.Success(httpCode, responseBody);
        jsonResp = KJSON.Deserialize(responseBody);
    }
}
