namespace Kestal.Player;

/// <summary>Owns the player's one record: loads and saves it, and keeps its energy in step with the clock.</summary>
public sealed class UserInfoManager : Component, IUpdate
{
    private UserInfo? _info;
    private RecordFile? _file;

    public static UserInfoManager Instance => Zenti.Instance.userInfoManager;

    public bool IsLoaded => _info is not null;

    /// <summary>The record. A start that skips the loader loads it on first use.</summary>
    public UserInfo Info => _info ?? Init();

    /// <summary>Loads the saved record, or starts a new player when there is none.</summary>
    public UserInfo Init()
    {
        _file = new RecordFile(GameConfig.UserConfigPath);
        Adopt(_file.Load());
        return Info;
    }

    /// <summary>Starts the work of each frame, when the player enters the game.</summary>
    public void Login() => Zenti.Instance.RegisterUpdate(this);

    public void OnLogout() => Zenti.Instance.UnRegisterUpdate(this);

    public void DoUpdate(float deltaTime)
    {
        EnergyRecover.Update();
        EnergyLimitnessWatcher.Update();
    }

    public void SaveData() => _file?.Save(Info);

    /// <summary>Marks a change that the server must see. Nothing is uploaded yet.</summary>
    public void Sync()
    {
    }

    /// <summary>Replaces the record by that of a new player.</summary>
    public void StartOver()
    {
        _file ??= new RecordFile(GameConfig.UserConfigPath);
        Adopt(null);
    }

    /// <summary>Plays as a new player whose record is never saved, and leaves the saved one unread.</summary>
    public void StartUnsaved()
    {
        _file = null;
        Adopt(null);
    }

    private void Adopt(UserInfo? saved)
    {
        _info = saved ?? new UserInfo();
        UserDataReader.purge_all_cache();
        if (saved is null)
            UserDataService.InitUser(_info);
        UserDataService.CheckDress();
    }
}
