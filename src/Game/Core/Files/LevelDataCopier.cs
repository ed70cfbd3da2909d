/*
 * Starts a routine that copies the level files one by one, and records completion in the
 * preferences so that later starts skip it.
 */
using System.Collections;

namespace Kestal.Core;

/// <summary>Copies the shipped single-level files into the player's folder, once, a file to a frame.</summary>
public static class LevelDataCopier
{
    private const string CopiedKey = "LevelDataCopied";
    private const int LastLevel = 300;

    public static bool IsLevelDataCopied => World.Current.Host.Preferences.GetInt(CopiedKey) == 1;

    public static void InitLevelData()
    {
        var folder = GameConfig.LevelFolder;
        if (!IsLevelDataCopied)
            Zenti.Instance.StartRoutine(CopyLevels(GameConfig.StreamingPathOf(folder), GameConfig.PersistentPath(folder)));
    }

    internal static IEnumerator CopyLevels(string from, string to)
    {
        GameConfig.MKDir(to);
        // Numbers run from level_1.db to level_300.db, and those without a shipped file are passed
        // over.
        var names = Enumerable.Range(1, LastLevel).Select(level => KString.Format("level_{0}.db", level));
        foreach (var name in names.Where(name => File.Exists(Path.Combine(from, name))))
        {
            KLog.D("[LevelDataCopier] {0}", Path.Combine(from, name));
            FileUtil.CopyFromStream(from, to, name);
            yield return null;
        }

        // Set only after the last file: a run that is cut short leaves it unset, and the next one
        // copies everything again over what is there.
        World.Current.Host.Preferences.Set(CopiedKey, 1);
    }
}
