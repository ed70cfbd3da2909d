namespace Kestal.Player;

/// <summary>The player's record on the disk. A file that cannot be loaded is kept aside and never overwritten.</summary>
public sealed class RecordFile(string path)
{
    private bool _isBlocked;

    /// <summary>Where the last load kept a file that could not be read; null when it found none.</summary>
    public string? KeptAside { get; private set; }

    /// <summary>The saved record, or else the copy left by an interrupted save. Null when neither is whole.</summary>
    public UserInfo? Load()
    {
        KeptAside = null;
        return Read(path) ?? Read(FileUtil.TempPathOf(path));
    }

    /// <returns>What kept the record from the disk; a damaged file that could not be moved aside counts as in the way.</returns>
    public WriteFault Save(UserInfo info)
    {
        var fault = _isBlocked ? WriteFault.Other : FileUtil.SafeWrite(path, info.SerializeForStorage().ToString());
        if (fault != WriteFault.None)
            KLog.W("[User] the record could not be saved to {0}", path);
        return fault;
    }

    private UserInfo? Read(string file)
    {
        if (!File.Exists(file))
            return null;

        var info = UserInfo.TryParse(FileUtil.ReadAllText(file));
        if (info is null)
            KeepAside(file);
        return info;
    }

    /// <summary>A file that cannot be moved aside blocks every save, so that nothing overwrites what it held.</summary>
    private void KeepAside(string file)
    {
        KeptAside = DamagedFile.KeepAside(file);
        if (KeptAside is null)
        {
            _isBlocked = true;
            KeptAside = file;
        }
    }
}
