/*
 * Collects the address, method, headers, body and timeout of a request, together with its handler
 * and its outcome. Send passes the state to a runner, which copies the request into a network
 * call, so those parts belong before Send. When the call ends, the runner writes the outcome into
 * Response and calls Complete, which invokes the handler.
 */
namespace Kestal.Net;

/// <summary>One request, built by chained calls. It never completes in the frame that sends it.</summary>
public sealed class ZentiHttpState
{
    public const int DefaultHttpTimeOut = 10;

    private ZentiHttpResponse? _response;
    private Action<ZentiHttpResponse>? onResp;

    /// <summary>In seconds.</summary>
    public int Timeout { get; set; } = DefaultHttpTimeOut;
    public string requestURL { get; private set; } = "";
    public ZentiHttpMethod method { get; private set; }
    public OrderedDictionary<string, string> requestHeader { get; } = [];
    public byte[]? requestBody { get; private set; }
    public ZentiHttpStateRunner? runner { get; private set; }

    public ZentiHttpResponse Response
    {
        get
        {
            if (_response is null)
                KLog.W("create default response");
            // Without OnResponse nothing has chosen a response type, so a plain one is made and
            // kept for later reads.
            return _response ??= new ZentiHttpResponse();
        }
    }

    public ZentiHttpState Url(string url)
    {
        requestURL = url;
        return this;
    }

    public ZentiHttpState Method(ZentiHttpMethod m)
    {
        method = m;
        return this;
    }

    public ZentiHttpState Header(string key, string val)
    {
        requestHeader[key] = val;
        return this;
    }

    public ZentiHttpState Body(byte[] bodyRaw)
    {
        requestBody = bodyRaw;
        return this;
    }

    /// <summary>
    /// Creates the response together with its handler, so the cast to T holds. It may follow Send
    /// but must come before the outcome is written, because it replaces the response object.
    /// </summary>
    public ZentiHttpState OnResponse<T>(Action<T>? handler) where T : ZentiHttpResponse, new()
    {
        _response = new T();
        onResp = response => handler?.Invoke((T)response);
        return this;
    }

    public ZentiHttpState Send()
    {
        if (runner is not null)
            KLog.W("this state already have a runner to send");
        runner = ZentiHttp.Instance.Add(this);
        return this;
    }

    public void Complete() => onResp?.Invoke(Response);

    public override string ToString() => requestURL;
}
