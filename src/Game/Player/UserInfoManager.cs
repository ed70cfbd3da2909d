using Kestal.Net;

namespace Kestal.Player;

/// <summary>Owns the player's record: loads and saves it, runs its energy timers and keeps the server's copy in step.</summary>
public sealed class UserInfoManager : Component, IUpdate
{
    private UserInfo? _info;
    private SyncProblemResolver? _resolver;
    private bool _isUnsaved;

    /// <summary>How many changes that must reach the disk in one save are being made; they hold every other save back.</summary>
    private int _heldSaves;
    private bool _isSyncHeld;

    /// <summary>Another record has taken the place of the old one: whatever shows it is out of date.</summary>
    public event Action? Replaced;

    /// <summary>The record has just been written to the disk.</summary>
    public event Action? Saved;

    public static UserInfoManager Instance => Zenti.Instance.userInfoManager;

    public bool IsLoaded => _info is not null;

    /// <summary>The record. A start that skips the loader loads it on first use.</summary>
    public UserInfo Info => _info ?? Init();

    public UserInfoSyncer syncer => field ??= new UserInfoSyncer(UserSyncData.Load(GameConfig.OfflineDataFile));

    /// <summary>The conflict that waits for the player's choice, if any.</summary>
    public SyncConflict? conflict => syncer.Conflict;
    public bool HasConflict => conflict is not null;
    public bool HasResolver => _resolver is { IsFinished: false };

    /// <summary>Where this start kept the saved record that could not be read, and began a new one; null when it did not.</summary>
    public string? DamagedCopy { get; private set; }

    /// <summary>
    /// A record that no account holds yet: a new player's, or one begun on a device that lost or damaged its save. At login
    /// it gives way to the account's progress, if there is any: a snapshot that still waits for upload, or the server's copy.
    /// </summary>
    public bool IsNewDeviceRecord => Info.userId.Length == 0;

    /// <summary>What keeps the record from the disk while its saves fail.</summary>
    public SaveTrouble Trouble => field ??= new SaveTrouble(GameConfig.UserConfigPath);

    private RecordFile Storage => field ??= new RecordFile(GameConfig.UserConfigPath);

    /// <summary>Loads the saved record, or starts a new player when there is none.</summary>
    public UserInfo Init()
    {
        _isUnsaved = false;
        var saved = Storage.Load();
        DamagedCopy = saved is null ? Storage.KeptAside : null;
        Adopt(saved);
        return Info;
    }

    /// <summary>Starts the energy timers and the uploads, when the player enters the game. No level runs then.</summary>
    public void Login()
    {
        Zenti.Instance.RegisterUpdate(this);
        IntroduceToServer();
        UserDataService.SettleHeldCakes();
        QueueLostUpload();
        syncer.StartSync();
    }

    public void OnLogout() => Zenti.Instance.UnRegisterUpdate(this);

    public void DoUpdate(float deltaTime)
    {
        EnergyRecover.Update();
        EnergyLimitnessWatcher.Update();
        QueueLostUpload();
        syncer.OnUpdate(deltaTime);
        if (Trouble.IsRetryDue(deltaTime))
            SaveData();
    }

    /// <returns>What kept the record from the disk; it stays in memory, and later saves try again.</returns>
    public WriteFault SaveData()
    {
        if (_info is null || _isUnsaved || _heldSaves > 0)
            return WriteFault.None;

        var fault = Storage.Save(_info);
        Trouble.Note(fault);
        if (fault == WriteFault.None)
            Saved?.Invoke();
        return fault;
    }

    /// <summary>Queues the record for upload, when uploads are possible.</summary>
    public void Sync()
    {
        if (_heldSaves > 0)
        {
            _isSyncHeld = true;
        }
        else if (UserInfoSyncer.CanSync)
        {
            Info.syncCount++;
            syncer.AddNewSyc(Info);
        }
    }

    /// <summary>
    /// Writes the record to the disk and then queues it for upload, when uploads are possible. The record counts the upload
    /// before it is written, so that a start after a kill between the two writes finds the upload missing and queues it.
    /// </summary>
    /// <returns>What kept the record from the disk.</returns>
    public WriteFault SaveAndSync()
    {
        if (_heldSaves > 0)
        {
            _isSyncHeld = true;
            return WriteFault.None;
        }

        var isQueued = UserInfoSyncer.CanSync;
        if (isQueued)
            Info.syncCount++;
        var fault = SaveData();
        if (isQueued)
            syncer.AddNewSyc(Info);
        return fault;
    }

    /// <summary>
    /// Makes a change whose parts must not reach the disk one without the other: the saves and uploads that it asks for are
    /// held back, and the record is saved once at its end, and queued for upload once if it asked for that.
    /// </summary>
    public void SaveOnceAfter(Action change)
    {
        _heldSaves++;
        try
        {
            change();
        }
        finally
        {
            if (--_heldSaves == 0)
            {
                if (_isSyncHeld)
                {
                    _isSyncHeld = false;
                    SaveAndSync();
                }
                else
                {
                    SaveData();
                }
            }
        }
    }

    public void RegisteredWith(AcctType type, string userId, string sdk_open_id)
    {
        if (Info.userId != userId)
            syncer.ForgetAccount();

        KLog.D("[User] [Registered] {0} {1} {2}", type, userId, sdk_open_id);
        UserDataService.RegisterUser(type, userId, sdk_open_id);
        IntroduceToServer();
    }

    /// <summary>Replaces the record by a copy from the server. False, with nothing changed, when that is no record.</summary>
    public bool OverWrite(string dataInBase64)
    {
        if (UserInfo.FromCopy(dataInBase64) is not { } copy)
            return false;

        Adopt(copy);
        SaveData();
        syncer.Queue.Took(copy.syncCount);
        return true;
    }

    /// <summary>Replaces the record by that of a new player.</summary>
    public void StartOver() => Adopt(null);

    /// <summary>Plays as a new player whose record is never saved, and leaves the saved one unread.</summary>
    public void StartUnsaved()
    {
        _isUnsaved = true;
        StartOver();
    }

    /// <param name="srvVer">The version of the server's copy.</param>
    /// <param name="srvData">That copy, as JSON text.</param>
    public SyncProblemResolver CreateResolver(string srvVer, string srvData)
    {
        Assert.Be(!HasResolver, "there is already a resolver");
        var local = StringUtil.ToBase64String(Info.SerializeToJson().ToString());
        return _resolver = new SyncProblemResolver(this, srvVer, StringUtil.ToBase64String(srvData), local);
    }

    public void ClearConflict()
    {
        _resolver = null;
        syncer.ClearConflict();
    }

    public static void EchoStatus() => KLog.D("[User] can sync: {0}", UserInfoSyncer.CanSync);

    private void Adopt(UserInfo? saved)
    {
        _info = saved ?? new UserInfo();
        UserDataReader.purge_all_cache();
        if (saved is null)
            UserDataService.InitUser(_info);
        else
            UserDataWriter.task_init();
        UserDataService.CheckDress();
        IntroduceToServer();
        Replaced?.Invoke();
    }

    /// <summary>Queues the saved record again when the upload of its last save was lost, as a kill between the writes loses it.</summary>
    private void QueueLostUpload()
    {
        if (_info is { } info && info.syncCount > syncer.Queue.SyncCount && _heldSaves == 0 && UserInfoSyncer.CanSync)
        {
            KLog.W("[Sync] the record's upload {0} was not queued; queued now", info.syncCount);
            syncer.AddNewSyc(info);
        }
    }

    private void IntroduceToServer() => (ZentiServer.DeviceId, ZentiServer.UserId) = (Info.devId, Info.userId);
}
