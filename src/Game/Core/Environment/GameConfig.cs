/*
 * Builds the game's paths and addresses from three sources: the folders of the current host, the
 * servers that Env picks from the settings, and the assembly's version. Paths and addresses are
 * computed on each read, so they follow a change of World.Current or Env.LocalServer. Files in the
 * data folder go through PersistentPath, shipped ones through StreamingPathOf, and update files
 * through UpdateURL.
 */
using System.Globalization;

namespace Kestal.Core;

/// <summary>The game's folders, files and addresses, and the names by which servers know this build.</summary>
public static class GameConfig
{
    public const string LevelFolder = "levels";
    public const string DepFolder = "dep";
    public const string FilesFolder = "files";

    /// <summary>The folder of the data folder that holds the applied data version and its files.</summary>
    public const string DataFolder = "Data";
    public const string BundleVersion = "version.json";

    // Servers and their update folders know the game by these two names, whatever it runs on.
    public const string Platform = "Android";
    public const string Store = "android";

    public const int BuildNumber = 0;

    private const int VersionParts = 3;

    public static string Version { get; } = typeof(GameConfig).Assembly.GetName().Version!.ToString(VersionParts);

    public static bool RuntimeDebugBtnEnable { get; set; }
    /// <summary>
    /// In RELEASE mode the runtime flag has no effect.
    /// </summary>
    public static bool IsDebugBtnEnable => Env.IsDebug && RuntimeDebugBtnEnable;

    public static string DataPath => PersistentPath(DataFolder);
    public static string VersionInData => Path.Combine(DataPath, BundleVersion);
    public static string DataFilesPath => Path.Combine(DataPath, FilesFolder);
    public static string DynamicDataPath => Path.Combine(DataPath, "dynamic.json");
    public static string UserPath => PersistentPath("User");
    public static string UserConfigPath => Path.Combine(UserPath, "user.json");
    public static string OfflineDataPath => PersistentPath("Offline");
    public static string OfflineDataFile => Path.Combine(OfflineDataPath, "offline.json");
    public static string DownloadPath => PersistentPath("Download");

    public static string InnerPath => Host.ShippedFolder;
    public static string VersionInInner => StreamingPathOf(BundleVersion);
    public static string InnerFilesPath => StreamingPathOf(FilesFolder);

    public static string GatewayUrl => Env.GameServer;
    public static string ServerSign => Env.Settings.SignPrefix;
    public static string UserAgreementUrl => $"{Env.PublisherServer}/terms";
    public static string PrivacyPolicyUrl => $"{Env.PublisherServer}/privacy";
    public static string UpdateNumURL => UpdateURL(Env.UpdateJsonServer, "update.json");

    /// <summary>
    /// The environment's folder in every update address; DEV and None both end up at "int".
    /// </summary>
    public static string UpdateEnv => Env.Environment switch
    {
        RunningEnv.QA => "qa",
        RunningEnv.PROD => "prod",
        _ => "int",
    };

    public static bool IsNetworkReachable => Host.Device.IsNetworkReachable;
    /// <summary>
    /// A null region and an empty one both fail the length pattern and give the fallback.
    /// </summary>
    public static string RegionName => Host.Device.Region is { Length: > 0 } region ? region : "unknow";

    private static IHost Host => World.Current.Host;

    public static string PersistentPath(string folder) => Path.Combine(Host.DataFolder, folder);

    public static string StreamingPathOf(string folder) => Path.Combine(InnerPath, folder);

    public static string UpdateVersionURL(int verNum) => UpdateURL(Env.CDNServer, KString.Format("version_{0}.json", verNum));

    public static string DownloadURL(string fileName) => UpdateURL(Env.CDNServer, $"{FilesFolder}/{fileName}");

    public static string GetUniqueDeviceIdentifier() => "dev_" + PlatformUtil.DeviceId;

    public static void MKDir(string path) => PrivateFile.CreateFolder(path);

    /// <summary>
    /// Asks the host for its data folder, so World.Current must be set before the call.
    /// OfflineDataPath is not among the folders made here.
    /// </summary>
    public static void PrepareUpdateDirectory()
    {
        MKDir(DataFilesPath);
        MKDir(UserPath);
        MKDir(DownloadPath);
    }

    /// <summary>Compares the first three numbers of two dotted versions: 1, 0 or -1. A missing number counts as 0.</summary>
    public static int Compare(string ver1, string ver2) => Math.Sign(Numbers(ver1).SequenceCompareTo(Numbers(ver2)));

    private static ReadOnlySpan<int> Numbers(string version) =>
        $"{version}.0.0".Split('.')[..VersionParts].Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// In PROD with version 1.4.2, "update.json" becomes /zenti/prod/Android/1.4.2/update.json on
    /// the server. Env trims trailing slashes from configured addresses, which leaves one slash at
    /// the join.
    /// </summary>
    private static string UpdateURL(string server, string file) => $"{server}/zenti/{UpdateEnv}/{Platform}/{Version}/{file}";
}
