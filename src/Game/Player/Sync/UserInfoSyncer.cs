using Kestal.Net;
using Kestal.Tutorial;

namespace Kestal.Player;

/// <summary>Uploads the queued snapshots, oldest first and one at a time, each on top of the version before it.</summary>
public sealed class UserInfoSyncer(UserSyncData syncData)
{
    private const float FirstRetrySeconds = 1;
    private const float LongestRetrySeconds = 60;

    /// <summary>Numbers the uploads, so that the reply to one that was abandoned can be told.</summary>
    private int _upload;
    private float _retryDelay;
    private float _secondsToRetry;

    public enum Status
    {
        None,
        Idle,

        /// <summary>An upload is on its way. A banned player's uploader stays here until the next start.</summary>
        Syncing,

        /// <summary>A conflict waits for the player's choice.</summary>
        Waiting,
    }

    public static bool CanSync =>
        GameConfig.IsNetworkReachable && UserDataReader.is_user_logined_on_server && TutorialMgr.Instance.IsForceUITaskOver;

    public Status State { get; private set; }
    public SyncConflict? Conflict { get; private set; }
    public UserSyncData Queue => syncData;

    public void StartSync() => Restart(Status.Idle);

    public void StopSync() => Restart(Status.None);

    /// <summary>Queues a snapshot of the record, and the count of the record's uploads with it.</summary>
    public void AddNewSyc(UserInfo record) => syncData.AddNew(record.SerializeToJson().ToString(), record.syncCount);

    public void UpdateVersion(string version, bool force)
    {
        if (force || string.IsNullOrEmpty(syncData.version))
            syncData.UpdateVersion(version);
    }

    public void DiscardData() => syncData.Discard();

    /// <summary>Drops what belongs to the account being left: snapshots, version, conflict and running upload.</summary>
    public void ForgetAccount()
    {
        syncData.Discard();
        syncData.UpdateVersion(null);
        Conflict = null;
        Restart(State == Status.None ? Status.None : Status.Idle);
    }

    public void ClearConflict()
    {
        Conflict = null;
        if (State == Status.Waiting)
            StartSync();
    }

    /// <summary>Lets the device's progress replace the server's copy of that version, without asking.</summary>
    public void Overrule(string serverVersion)
    {
        syncData.UpdateVersion(serverVersion);
        ClearConflict();
    }

    public void OnUpdate(float deltaTime)
    {
        _secondsToRetry -= deltaTime;
        if (State == Status.Idle && _secondsToRetry <= 0 && syncData.Snapshots.Count > 0 && CanSync)
            Send(syncData.Snapshots.First());
    }

    private void Restart(Status state)
    {
        State = state;
        _upload++;
        _retryDelay = _secondsToRetry = 0;
    }

    private void Send(string snapshot)
    {
        KLog.D("[Sync] Syncing");
        State = Status.Syncing;
        var upload = ++_upload;
        ZentiServer.Sync(snapshot, syncData.version, reply =>
        {
            if (upload == _upload)
                OnSyncComplete(reply, snapshot);
        });
    }

    private void OnSyncComplete(ZentiServerResponse reply, string snapshot)
    {
        if (!reply.IsHttpSuccess)
        {
            KLog.W("[Sync]  with http error {0} {1}", reply.responseCode, reply.errorMsg);
            RetryLater();
        }
        else if (reply.NewDataVersion is { } version)
        {
            KLog.D("[Sync] success version={0} length={1}", version, snapshot.Length);
            syncData.HandleSyncComplete(version, snapshot);
            StartSync();
        }
        else if (reply is { ec: SrvCode.ERR_LOW_VERSION, Data: { } data })
        {
            var copy = SyncConflict.Decode(data.GetString("serverData"));
            OnSyncBlockedWithLowVersion(new SyncConflict(data.GetString("serverDataVersion"), copy));
        }
        else if (reply.ec == SrvCode.ERR_USER_FORBIDDEN)
        {
            UserDataService.SetUserForbidden(true);
        }
        else
        {
            KLog.W("[Sync] with server code {0}", reply.ec);
            RetryLater();
        }
    }

    private void OnSyncBlockedWithLowVersion(SyncConflict conflict)
    {
        KLog.W("[Sync] with server code {0} {1} length={2}", SrvCode.ERR_LOW_VERSION, conflict.srvVer, conflict.srvData.Length);
        if (conflict.IsConflictValid(UserDataReader.Info))
        {
            syncData.UpdateVersion(conflict.srvVer);
            State = Status.Idle;
        }
        else
        {
            (Conflict, State) = (conflict, Status.Waiting);
        }
    }

    private void RetryLater()
    {
        State = Status.Idle;
        _secondsToRetry = _retryDelay = Math.Clamp(_retryDelay * 2, FirstRetrySeconds, LongestRetrySeconds);
    }
}
