using System.Runtime;

namespace Kestal.Desktop;

/// <summary>
/// Has the runtime compile, on the other cores, the code that the last start had to compile as it went, before this start
/// reaches it, and note this start's for the next. What is compiled ahead of time leaves it well over a thousand methods,
/// generic code over the game's own types mostly: a third of a second on the cores the start waits on.
/// </summary>
public static class StartProfile
{
    /// <summary>The file in the data folder; a missing or unreadable one only means that this start compiles as it goes.</summary>
    public const string FileName = "start.profile";

    /// <summary>Call it as early as the data folder is known, and only with the folder locked to this game.</summary>
    public static void Begin(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
