namespace Kestal.Analytics;

/// <summary>Sends events with their common head. Those that come before the player's record or the SDK wait for both.</summary>
internal sealed class EventOutbox
{
    /// <summary>Some runs, such as the play of a single level, never start the SDK. The oldest events then give way.</summary>
    private const int MostWaiting = 256;

    private readonly Queue<(BiEventModel Model, string SeqId, bool HasHead)> _waitSend = [];

    private static bool CanSend => GameExtHead.IsAvailable && HBSDKMgr.Instance.IsReady;

    public void Add(BiEventModel model, string seqId)
    {
        var hasHead = GameExtHead.IsAvailable;
        if (hasHead)
            GameExtHead.Patch(model, seqId);

        if (CanSend)
        {
            Send(model);
            return;
        }

        if (_waitSend.Count == MostWaiting)
            _waitSend.Dequeue();
        _waitSend.Enqueue((model, seqId, hasHead));
    }

    public void SendWaiting()
    {
        while (CanSend && _waitSend.TryDequeue(out var waiting))
        {
            if (!waiting.HasHead)
                GameExtHead.Patch(waiting.Model, waiting.SeqId);
            Send(waiting.Model);
        }
    }

    private static void Send(BiEventModel model)
    {
        KLog.D("[BiMgr] bi report:{0},content:{1}", model.Name, model.Json);
        HBSDKMgr.Instance.SDK.SdkTrackEvent(model.Name, model.Json);
    }
}
