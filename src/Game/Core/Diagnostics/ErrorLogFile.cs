namespace Kestal.Core;

/// <summary>In debug mode, writes errors to files named by the local time: the first error of each second.</summary>
internal static class ErrorLogFile
{
    public static void HandleLog(LogEntry entry)
    {
        if (entry.Kind is not (LogKind.Error or LogKind.Exception) || !Env.IsDebug)
            return;

        var path = GameConfig.PersistentPath(KString.Format("error_log_{0:MM_dd_HH_mm_ss}.txt", TimeUtil.Now));
        if (!File.Exists(path))
            FileUtil.WriteAllText(path, $"{entry.Message}\n{entry.StackTrace}\n");
    }
}
