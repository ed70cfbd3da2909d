using Kestal.Net;

namespace Kestal.Config;

/// <summary>Owns the run's <see cref="DynamicConfig"/> and keeps the last copy from the server for the next start.</summary>
public static class DynamicDataManager
{
    /// <summary>Loaded on first use and then updated in place.</summary>
    public static DynamicConfig Config => field ??= Load(GameConfig.DynamicDataPath);

    /// <summary>Counts the server's copies in this run, so that a reader can notice a newer one.</summary>
    public static int fetchId { get; private set; }

    /// <summary>Whether a fetch has been answered in this run, in any way.</summary>
    public static bool hasFeched { get; private set; }

    public static void Fetch(bool isForce = false)
    {
        if (isForce || !hasFeched)
            ZentiServer.Fetch(OnFetchComplete);
    }

    public static void Save() => FileUtil.SafeWriteAllText(GameConfig.DynamicDataPath, Config.Serialize().ToString());

    /// <summary>Takes over and saves a copy from the server, unless it is not whole.</summary>
    internal static void Accept(KJSONObject? data)
    {
        if (!Config.Parse(data, DataFrom.Server))
            return;

        fetchId++;
        Save();
    }

    internal static DynamicConfig Load(string path)
    {
        var config = new DynamicConfig();
        if (File.Exists(path) && !config.Parse(KJSON.Deserialize(FileUtil.ReadAllText(path)), DataFrom.Local))
            DamagedFile.KeepAside(path);

        return config;
    }

    private static void OnFetchComplete(ZentiServerResponse resp)
    {
        KLog.D("[DynamicDataManager] [Fetch] {0} {1}", resp.IsHttpSuccess, resp.ec);
        hasFeched = true;
        if (resp.IsSuccess)
            Accept(resp.Data);
    }
}
