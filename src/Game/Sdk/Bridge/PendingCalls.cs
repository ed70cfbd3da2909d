namespace Kestal.Sdk;

/// <summary>
/// The calls that wait for their answer, by callback id. Ages are monotonic: setting the clock expires nothing.
/// </summary>
internal sealed class PendingCalls
{
    private readonly OrderedDictionary<long, BridgeCallBack> CallbackMap = [];
    private long _lastId;

    private static TimeProvider Time => World.Current.Host.Time;

    public long Add(BridgeCallBack callBack, long timeout)
    {
        (callBack.AddTime, callBack.TimeoutTime) = (Time.GetTimestamp(), timeout);

        // An id is never used twice, so a repeated reply cannot be taken for the answer to a later call.
        _lastId = Math.Max(MsgUtils.GetCallBackId(), _lastId + 1);
        CallbackMap.Add(_lastId, callBack);
        return _lastId;
    }

    public BridgeCallBack? Take(long id) => CallbackMap.Remove(id, out var callBack) ? callBack : null;

    public List<BridgeCallBack> TakeExpired(long defaultTimeout)
    {
        var expired = CallbackMap.Where(call => HasExpired(call.Value, defaultTimeout)).ToList();
        foreach (var (id, _) in expired)
        {
            CallbackMap.Remove(id);
            LogUtils.D(KString.Format("Remove timeout callback:{0}", id));
        }

        return expired.ConvertAll(call => call.Value);
    }

    private static bool HasExpired(BridgeCallBack call, long defaultTimeout) =>
        (long)Time.GetElapsedTime(call.AddTime).TotalMilliseconds > (call.TimeoutTime > 0 ? call.TimeoutTime : defaultTimeout);
}
