namespace Kestal.Update;

/// <summary>
/// All that an update leaves between two runs: its plan, the server's manifest, its files and its completion marker.
/// </summary>
public static class DownloadFolder
{
    public static string Root => GameConfig.DownloadPath;
    public static string UpdateRequestPath => Path.Combine(Root, "request.json");
    public static string UpdateServerPath => Path.Combine(Root, GameConfig.BundleVersion);

    public static string FileOfUpdateTaskCompleteMark(int version) => Path.Combine(Root, KString.Format("{0}_over", version));

    /// <summary>Whether an error means that an update, rather than the program, is at fault.</summary>
    public static bool IsUpdateError(Exception error) =>
        error is InvalidDataException or ContentException || FileUtil.IsFileError(error);

    public static bool IsComplete(UpdateRequest plan) => File.Exists(FileOfUpdateTaskCompleteMark(plan.to));

    public static void MarkComplete(UpdateRequest plan) => PrivateFile.WriteAllBytes(FileOfUpdateTaskCompleteMark(plan.to), []);

    /// <summary>
    /// The plan that an earlier run left; null when there is none that can be read and starts from the applied version.
    /// </summary>
    public static UpdateRequest? ReadPlan()
    {
        if (!File.Exists(UpdateRequestPath) || !File.Exists(UpdateServerPath))
            return null;

        try
        {
            var plan = UpdateRequest.Parse(File.ReadAllText(UpdateRequestPath));
            return plan.from == UpdateManager.Instance.VersionNum ? plan : null;
        }
        catch (Exception error) when (IsUpdateError(error))
        {
            KLog.W("[Update] {0}", error.Message);
            return null;
        }
    }

    public static void Begin(UpdateRequest plan, ZentiVersion server)
    {
        Clear();
        PrivateFile.WriteAllBytes(UpdateServerPath, FileUtil.StringToByteArr(server.ToJson()));
        PrivateFile.WriteAllBytes(UpdateRequestPath, FileUtil.StringToByteArr(plan.ToJson()));
    }

    public static void Clear()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
        PrivateFile.CreateFolder(Root);
    }
}
