namespace Kestal.Sdk;

/// <summary>Turns every kind of answer to one call, a failure and a time-out included, into a record for its caller.</summary>
public sealed class HBKWCallbackHandler<T> : BridgeCallBack
    where T : CallbackResult, new()
{
    private readonly Action<T>? _callback;
    private readonly string? _logLine;

    /// <param name="callback">The caller's.</param>
    /// <param name="logLine">The debug line of an answer, which may show its data as {0}.</param>
    public HBKWCallbackHandler(Action<T>? callback, string? logLine = null)
    {
        (_callback, _logLine) = (callback, logLine);
        OnSuccess = OnAnswer;
        OnFailed = OnFailCallBack;
        OnTimeout = () => Fail(CallbackResult.TimedOut, "request time out");
    }

    private void OnAnswer(KJSONObject? data)
    {
        var json = data is null ? "{}" : KJSON.Serialize(data);
        if (_logLine is not null)
            KLog.D(_logLine, LogUtils.WithoutTokens(json));

        if (SdkUtil.ToObject<T>(json) is { } record)
            SdkUtil.InvokeAction(_callback, record);
        else
            Fail(CallbackResult.Unreadable, "the answer cannot be read");
    }

    private void OnFailCallBack(int code, string failMsg)
    {
        KLog.D("接口访问失败 {0} {1}", code, LogUtils.WithoutTokens(failMsg));
        Fail(code, failMsg);
    }

    private void Fail(int code, string message) => SdkUtil.InvokeAction(_callback, new T { code = code, message = message });
}
